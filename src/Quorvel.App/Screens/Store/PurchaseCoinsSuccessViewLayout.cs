/*
 * Builds the dialog and fills the Prize and CoinAmountText that both Intialize overloads write to,
 * so Build has to come first.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Store;

internal static class PurchaseCoinsSuccessViewLayout
{
    public static SceneObject Build(PurchaseCoinsSuccessView view) => Kit.Dialog(
        "PurchaseSuccessTitle",
        view.NavigateBack,
        ProductLayout.Prize(out view.Prize),
        Kit.Caption("PurchaseSuccessText"),
        Kit.Price(out view.CoinAmountText, size: 13),
        Kit.Button("OkButton", "OkText", view.NavigateBack));
}
