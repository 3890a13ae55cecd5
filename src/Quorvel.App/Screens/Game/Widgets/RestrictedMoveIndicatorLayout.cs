/*
 * Builds the sign for one direction with both its images, hidden until
 * RestrictedMoveIndicator.Initialize chooses one and activates it.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

internal static class RestrictedMoveIndicatorLayout
{
    private const float Size = 8.4f;

    // From the middle of the design board to the inner edge of a sign: just outside the cells.
    private const float Clearance = 43.2f;

    public static SceneObject Build(Move direction)
    {
        // The sign's centre lies half its size beyond the clearance: 43.2 + 4.2 = 47.4 along a
        // unit direction.
        var indicator = new RestrictedMoveIndicator { DesignPosition = direction.ToVector() * (Clearance + Size / 2) };
        var forbidden = Kit.Picture(Art.At("game/forbidden"), Size)
            .Named("RestrictedMoveImage")
            .Bind(out indicator.RestrictedMoveImage);
        // Ends at scale 1 and angle 0, so the sign rests as it began. It does not loop, and the
        // animator stays disabled until the indicator restarts it.
        var protest = new Clip(0.7f)
            .Scale(forbidden, (0, 1), (0.12f, 1.7f, Curve.Out), (0.45f, 1.55f), (0.7f, 1))
            .Turn(forbidden, (0, 0), (0.12f, 18), (0.24f, -16), (0.36f, 12), (0.48f, -7), (0.6f, 0));
        return new SceneObject(
            $"RestrictedMove ({direction})",
            new SceneObject("Post", forbidden.With(new Animator(protest) { Enabled = false }))
                .Turned(RestrictedMoveIndicator.AngleOf(direction)),
            Kit.Picture(Art.At("game/allowed"), Size).Named("ValidMoveImage").Bind(out indicator.ValidMoveImage))
            .Sized(Size)
            .With(indicator)
            .Hidden();
    }
}
