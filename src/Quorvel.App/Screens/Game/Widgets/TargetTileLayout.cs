/*
 * Builds the three displays that TargetTile switches between, with the single tile as the visible
 * one until Initialize decides. Measures follow the given size.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

internal static class TargetTileLayout
{
    /// <summary>A square display, which is a button when it is given something to do.</summary>
    public static SceneObject Build(float size, Action? onClick = null)
    {
        var target = new TargetTile();
        var display = new SceneObject(
            nameof(TargetTile),
            Kit.Layer("LevelTargetTile").As(out target.LevelTargetTile),
            Rosette(size).Hidden().As(out target.LevelTargetScore),
            Kit.Layer(
                "StackedLevelTiles",
                Slot("StackedLevelTargetTile1", -0.24f, 0.2f).As(out target.StackedLevelTargetTile1),
                Slot("StackedLevelTargetTile2", 0.24f, -0.2f).As(out target.StackedLevelTargetTile2))
                .Hidden()
                .As(out target.StackedLevelTiles))
            .Sized(size)
            .With(target);
        // Full opacity when disabled keeps the target from looking faded while its input is
        // switched off.
        return onClick is null ? display : display.Clickable(onClick).Tune<Button>(button => button.DisabledOpacity = 1);

        // At size 10 a slot is 6.4 wide, and the centres lie at (-2.4, 2) and (2.4, -2), so the
        // two tiles overlap in the middle by 1.6 by 2.4.
        SceneObject Slot(string name, float x, float y) => new SceneObject(name).Sized(size).Scaled(0.64f).At(x * size, y * size);
    }

    /// <summary>
    /// The rosette is a fifth larger than the display and so reaches past its edges. Wrapping is
    /// off to keep a long score on one line.
    /// </summary>
    private static SceneObject Rosette(float size) => Kit.Picture(Art.At("game/score-target"), size * 1.2f)
        .Named("LevelTargetScore")
        .Containing(Kit.Value("TargetScoreText", size * 0.98f, size * 0.45f, size * 0.35f)
            .Bold()
            .Inked(Color.White)
            .At(0, -size * 0.11f)
            .Tune<Text>(text => text.Wraps = false));
}
