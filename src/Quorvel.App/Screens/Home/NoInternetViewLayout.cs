/*
 * Builds the offline-store notice, whose click handler navigates back through NoInternetView.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

internal static class NoInternetViewLayout
{
    public static SceneObject Build(NoInternetView view) =>
        Kit.Notice("StoreOfflineTitle", "notices/offline", "StoreOfflineText", view.OkClicked);
}
