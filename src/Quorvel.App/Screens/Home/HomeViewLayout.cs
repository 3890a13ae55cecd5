/*
 * Builds the title screen: the sky, five circles on closed paths, the land, the logo and the
 * buttons. Circles are written straight into the view's array, where their index also picks their
 * speed. The door button calls the same method as a back request, so both lead to the exit
 * question.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

internal static class HomeViewLayout
{
    public static SceneObject Build(HomeView view) => Kit.Layer(
        "Home",
        Kit.Layer("Sky").With(new Image(Art.At("home/sky"))),
        Circle(out view.FloatingCircles[0], 15, Theme.Pink, start: (-34, 69), corner: (20, 69), middle: (-34, 18)),
        Circle(out view.FloatingCircles[1], 11, Theme.Lime, start: (32, 72), corner: (-40, 80), middle: (20, 36)),
        Circle(out view.FloatingCircles[2], 13, Theme.Orange, start: (38, 20), corner: (38, -22), middle: (-4, 20)),
        Circle(out view.FloatingCircles[3], 9, Theme.Sky, start: (-22, 24), corner: (-40, 62), middle: (8, 42)),
        Circle(out view.FloatingCircles[4], 7, Theme.Lemon, start: (2, 80), corner: (56, 72), middle: (-4, 32)),
        Kit.Picture(Art.At("home/land"), 100).Docked(Anchor.Bottom),
        Title().At(0, 46),
        PlayButton(view).At(Anchor.Bottom, 0, 30),
        Kit.IconButton("ExitButton", "door", view.OnBackNavigationRequested, size: 12).Docked(Anchor.BottomLeft, 4, 4),
        Kit.SignInButton().Docked(Anchor.Bottom, 0, 4),
        Kit.IconButton("SettingsButton", "gear", view.OnGoToSettingsView, size: 12).Docked(Anchor.BottomRight, -4, 4));

    /// <summary>A circle that orbits <paramref name="middle"/>, setting out from its start towards the corner.</summary>
    private static SceneObject Circle(
        out FloatingCircle circle, float size, Color color, (int X, int Y) start, (int X, int Y) corner, (int X, int Y) middle)
    {
        (float X, float Y) side = (middle.X + corner.X - start.X, middle.Y + corner.Y - start.Y);
        (float X, float Y)[] half = [start, corner, side, (side.X + middle.X - start.X, side.Y + middle.Y - start.Y)];
        // Mirrors the first four points through the middle, which continues the path in order:
        // (-34, -33), (-88, -33), (-88, 18), (-88, 69), and from there back to the start. Another
        // order would make the circle cut across its orbit.
        var otherHalf = half.Select(point => (2 * middle.X - point.X, 2 * middle.Y - point.Y));
        return Effects.Circle(out circle, size, color, [.. half, .. otherHalf]);
    }

    private static SceneObject Title()
    {
        var logo = Kit.Picture(Art.At("app/logo"), 91).Named("Logo");
        var motto = Kit.Scrap(60, 9).Containing(Kit.Label("MottoText", 54, 7).Bold()).At(0, -17.5f);
        // Plays once: the logo falls 14 units and overshoots before it settles at 0.6 s, while the
        // motto stays invisible until 0.4 s and is fully there at 0.8 s.
        var drop = new Clip(0.8f)
            .MoveY(logo, (0, 14), (0.6f, 0, Curve.Overshoot))
            .Fade(logo, (0, 0), (0.25f, 1))
            .Fade(motto, (0, 0), (0.4f, 0), (0.8f, 1));
        return new SceneObject("Title", motto, logo).With(new Animator(drop));
    }

    private static SceneObject PlayButton(HomeView view)
    {
        var button = Kit.Pill("PlayButton", view.OnStartGame, Theme.Stop, width: 56, height: 17).Containing(
            Kit.Row(2.5f, Kit.Picture(Art.Icon("play"), 8), Kit.Word("PlayText", 8).Translated().Bold().Inked(Color.White))
                .At(0, 0.6f));
        // The button keeps still for 2.2 s of each 3 s loop, then swells by 6 % and shrinks back
        // to 1, so the loop restarts without a jump.
        var beckon = new Clip(3, loops: true).Scale(button, (0, 1), (2.2f, 1), (2.5f, 1.06f), (3, 1));
        return button.With(new Animator(beckon));
    }
}
