namespace Nimbrasoft.Quorvel.App.Screens;

internal static class PlayMenuViewLayout
{
    public static SceneObject Build(PlayMenuView view) => Kit.Dialog("PlayMenuView", view.NavigateBack);
}
