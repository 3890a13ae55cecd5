namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>A roll of paper that unrolls from the left over the bottom of the screen.</summary>
internal static class BottomPaperLayout
{
    public const float Height = 39;

    private const float Width = 100;

    public static SceneObject Build(out SceneObject content)
    {
        // The shield keeps a second panel from being opened until the first one has been rolled away.
        var shield = Kit.Layer("Shield").Blocking().Hidden();
        content = new SceneObject("BottomPaperContent").Sized(92, 34);

        // The kraft backing sets the paper off from the board's own sheet.
        var backing = Kit.Surface(Art.Sheet, 99, 39.2f, Theme.Kraft).Docked(Anchor.Left, 0.5f);
        var sheet = Kit.Sheet(96, 36).Docked(Anchor.Left, 2, -0.2f).Containing(content);
        var window = new SceneObject("Window", backing, sheet).Sized(0, Height + 4).Docked(Anchor.Left).Clipping().Hidden();
        var roll = Kit.Picture(Art.At("game/paper-roll"), 9).At(Anchor.Left, 0, 0).Hidden();
        return Kit.Layer("BottomPaperDialog", shield, window, roll).With(new Animator
        {
            [DialogsAnimationHandler.PaperAwayAnimationState] = new Clip(0),
            [DialogsAnimationHandler.PaperUnrollAnimationState] = Rolling(isOpening: true),
            [DialogsAnimationHandler.PaperRollAnimationState] = Rolling(isOpening: false),
        });

        Clip Rolling(bool isOpening)
        {
            Keyframe[] Between(float rolled, float open) =>
                isOpening ? [(0, rolled), (1, open, Curve.Out)] : [(0, open), (1, rolled, Curve.In)];

            return new Clip(1)
                .Animate(() => window.Size.X, x => window.Size = window.Size with { X = Math.Max(0, x) }, Between(-5, Width + 3))
                .MoveX(roll, Between(-5, Width + 3))
                .ScaleX(roll, Between(1.1f, 0.45f))
                .Switch(roll, (0, true), (1, false))
                .Switch(shield, (0, true), (1, isOpening))
                .Switch(window, (0, true), (1, isOpening));
        }
    }
}
