/*
 * Builds the counter with its measures in proportion to the given size; the warning image starts
 * hidden and the animator disabled, so both agree that there is no warning yet.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

internal static class MovesCounterLayout
{
    public static SceneObject Build(float size)
    {
        var counter = new MovesCounter();
        var container = new SceneObject(
            "LastMovesContainer",
            Kit.Picture(Art.At("game/moves"), size),
            Kit.Picture(Art.At("game/last-moves"), size).Named("LastMovesLeftImage").Hidden().As(out counter.LastMovesLeftImage),
            Kit.Value("MovesCountText", size * 0.72f, size * 0.7f, size * 0.5f).Bold().At(0, 0.2f)
                .Bind(out counter.MovesCountText));
        // Beats twice, to 1.16 and 1.11, then rests from 0.75 s to 1 s. It scales the inner
        // container, so picture and number swell together while the outer object keeps its size.
        var heartbeat = new Clip(1, loops: true)
            .Scale(container, (0, 1), (0.14f, 1.16f), (0.3f, 1.02f), (0.44f, 1.11f), (0.75f, 1));
        container.With(new Animator(heartbeat) { Enabled = false }).As(out counter.LastMovesContainer);
        return new SceneObject(nameof(MovesCounter), container).Sized(size).With(counter);
    }
}
