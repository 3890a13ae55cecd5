namespace Nimbrasoft.Quorvel.App.Screens;

internal static class LevelExtendViewLayout
{
    public static SceneObject Build(LevelExtendView view) => Kit.Dialog("LevelExtendView", view.NavigateBack);
}
