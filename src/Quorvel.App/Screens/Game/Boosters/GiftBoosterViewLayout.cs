/*
 * Lays out the gift dialog, with a floating picture of the booster above its name, description and
 * amount. Build binds the controls that GiftBoosterView.Initialize fills.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

internal static class GiftBoosterViewLayout
{
    /// <summary>
    /// No close action is passed, so of the controls built here only the OK button leaves the
    /// dialog.
    /// </summary>
    public static SceneObject Build(GiftBoosterView view) => Kit.Dialog(
        "GiftBoosterTitle",
        onClose: null,
        Showcase(view),
        Kit.Value("BoosterName", Theme.ContentWidth, 9, 7.6f).Bold().Bind(out view.BoosterName),
        Kit.Paragraph("BoosterDescription").Bind(out view.BoosterDescription),
        Kit.Well(Theme.ContentWidth - 8, 13).Containing(Kit.Row(
            1.6f,
            Kit.Word("GiftBoosterText").Translated(),
            Kit.Word("BoosterAmount", 7).Bold().Bind(out view.BoosterAmount),
            Kit.Word("Times", 5.6f, "×").Bold(),
            Kit.Picture(Art.Boosters[0], 9.5f).Bind(out view.BoosterSmallerImage))),
        Kit.Button("OkButton", "OkText", view.OnOKClicked));

    private static SceneObject Showcase(GiftBoosterView view)
    {
        var booster = Kit.Picture(Art.Boosters[0], 31).Bind(out view.BoosterLargerImage);
        // Height and turn end where they began, at -0.8 and 0, so the loop runs without a jump.
        // The turn peaks at 0.75 and 2.25 seconds, between the lowest and highest points of the
        // hover.
        var hover = new Clip(3, loops: true)
            .MoveY(booster, (0, -0.8f), (1.5f, 0.8f), (3, -0.8f))
            .Turn(booster, (0, 0), (0.75f, 4, Curve.Out), (2.25f, -4), (3, 0, Curve.In));
        return new SceneObject(
                "Showcase",
                Effects.Rays(52),
                booster.With(new Animator(hover)),
                Effects.Sparkle(7).At(-20, 9),
                Effects.Sparkle(5).At(21, -8).Tune<Animator>(twinkle => twinkle.Speed = 0.7f))
            .Sized(40);
    }
}
