/*
 * Builds the scene tree of the confirmation panel and wires it to its behaviour. Bind stores the
 * created parts in the panel's fields, the clicks lead to its methods, and the panel itself is
 * attached last.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>The booster on the left of the bottom paper; its name, its use and the button beside it.</summary>
internal static class BoosterConfirmationPanelLayout
{
    private const float ImageX = -32;
    private const float TextX = 13.5f;

    public static SceneObject Build()
    {
        var panel = new BoosterConfirmationPanel();
        // The first booster's picture is only a filler that Initialize replaces. The use button
        // and the cross lie at almost the same spot, because Initialize shows just one of them.
        return new SceneObject(
                nameof(BoosterConfirmationPanel),
                Kit.Picture(Art.Circle, 27, Theme.EmptyCell).At(ImageX, 0),
                Kit.Picture(Art.Boosters[0], 21).Named("UseBoosterImage").At(ImageX, 0).Bind(out panel.BoosterImage)
                    .Clickable(panel.UseButtonClick).Undimmed(),
                Kit.Value("BoosterTitle", 44, 7.5f, Theme.HeadingSize).Bold().At(TextX, 12.4f).Bind(out panel.BoosterTitleText),
                Kit.Value("BoosterDetail", 61, 11, Theme.SmallSize).At(TextX, 2.4f).Bind(out panel.BoosterDetailText),
                Kit.Button("UseButton", "UseBoosterText", panel.UseButtonClick, width: 36).Sized(36, 11).At(TextX, -10.2f)
                    .Bind(out panel.UseButton).Undimmed(),
                Kit.Picture(Art.Icon("cross"), 10, Theme.Stop).Named("CrossImage").At(TextX, -9.6f).Bind(out panel.CrossImage),
                Kit.IconButton("CloseButton", "close", panel.CloseButtonClick, Theme.Stop, size: 9).Docked(Anchor.TopRight))
            .Sized(92, 34)
            .With(panel);
    }

    /// <summary>
    /// Keeps the button from dimming its object when disabled; the panel sets the use button's
    /// opacity itself.
    /// </summary>
    private static SceneObject Undimmed(this SceneObject item) => item.Tune<Button>(button => button.DisabledOpacity = 1);
}
