namespace Nimbrasoft.Quorvel.App.Screens;

internal static class HomeViewLayout
{
    public static SceneObject Build(HomeView view) => Kit.Screen();
}
