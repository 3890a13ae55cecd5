namespace Nimbrasoft.Quorvel.App.Screens;

internal static class LevelWonViewLayout
{
    public static SceneObject Build(LevelWonView view) => Kit.Dialog("LevelWonView", view.NavigateBack);
}
