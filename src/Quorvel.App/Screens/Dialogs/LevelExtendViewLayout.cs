/*
 * Builds the offer of extra moves. The price text is left for SetPrice to fill, and the yes/no
 * pair goes to the view, which subscribes to it on start.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

internal static class LevelExtendViewLayout
{
    public static SceneObject Build(LevelExtendView view) => Kit.Dialog(
            "ExtendLevelTitle",
            view.NavigateBack,
            Kit.Space(34).Containing(Effects.Rays(48), Kit.Picture(Art.SevenMoves, 32)),
            Kit.Caption("ExtendLevelText"),
            Kit.Well(30, 12).Containing(Kit.Price(out view.PriceText)),
            Kit.YesNo(out view.YesNoPopup))
        .Containing(Kit.CoinNote());
}
