namespace Nimbrasoft.Quorvel.App.Screens;

internal static class LostLivesViewLayout
{
    public static SceneObject Build(LostLivesView view) => Kit.Dialog("LostLivesView", view.NavigateBack);
}
