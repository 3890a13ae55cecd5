namespace Nimbrasoft.Quorvel.App.Screens.Store;

internal static class PurchaseBundleSuccessViewLayout
{
    public static SceneObject Build(PurchaseBundleSuccessView view) => Kit.Dialog("PurchaseBundleSuccessView", view.NavigateBack);
}
