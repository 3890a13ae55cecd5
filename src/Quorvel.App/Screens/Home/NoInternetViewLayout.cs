namespace Nimbrasoft.Quorvel.App.Screens;

internal static class NoInternetViewLayout
{
    public static SceneObject Build(NoInternetView view) => Kit.Dialog(
        "StoreOfflineTitle",
        view.NavigateBack,
        Kit.Picture(Art.At("notices/offline"), 44),
        Kit.Caption("StoreOfflineText"),
        Kit.Button("OkButton", "OkText", view.OkClicked));
}
