namespace Nimbrasoft.Quorvel.App.Screens;

internal static class BoardFullViewLayout
{
    public static SceneObject Build(BoardFullView view) => Kit.Dialog("BoardFullView", view.NavigateBack);
}
