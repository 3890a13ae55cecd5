namespace Nimbrasoft.Quorvel.App.Screens.Store;

internal static class PurchaseCoinsSuccessViewLayout
{
    public static SceneObject Build(PurchaseCoinsSuccessView view) => Kit.Dialog("PurchaseCoinsSuccessView", view.NavigateBack);
}
