namespace Nimbrasoft.Quorvel.App.Screens;

internal static class ExitAppViewLayout
{
    public static SceneObject Build(ExitAppView view) => Kit.Dialog("ExitAppView", view.NavigateBack);
}
