/*
 * Builds the dialog and hands its picture and texts to the view's fields, so Build has to run
 * before Intialize writes to them.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Store;

internal static class PurchaseBundleSuccessViewLayout
{
    public static SceneObject Build(PurchaseBundleSuccessView view) => Kit.Dialog(
        "PurchaseSuccessTitle",
        view.NavigateBack,
        ProductLayout.Prize(out view.Prize),
        Kit.Caption("PurchaseSuccessText"),
        Kit.Price(out view.CoinAmountText, size: 11),
        Kit.Row(
            3,
            Booster(BoosterType.LuckySwirl).Bind(out view.LuckySwirlText),
            Booster(BoosterType.TileSwap).Bind(out view.TileSwapText),
            Booster(BoosterType.Fire).Bind(out view.FireText),
            Booster(BoosterType.Patch).Bind(out view.PatchText)),
        Kit.Button("OkButton", "OkText", view.NavigateBack));

    /// <summary>
    /// The enum's value is the index into Art.Boosters, so the two must keep the same order. The
    /// amount stays empty until the view fills it.
    /// </summary>
    private static SceneObject Booster(BoosterType type) => ProductLayout.Good(Art.Boosters[(int)type], 14).Named($"{type}");
}
