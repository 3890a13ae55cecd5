namespace Nimbrasoft.Quorvel.App.Screens;

internal static class NoInternetViewLayout
{
    public static SceneObject Build(NoInternetView view) => Kit.Dialog("NoInternetView", view.NavigateBack);
}
