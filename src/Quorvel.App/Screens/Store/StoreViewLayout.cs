namespace Nimbrasoft.Quorvel.App.Screens.Store;

internal static class StoreViewLayout
{
    public static SceneObject Build(StoreView view) => Kit.Screen();
}
