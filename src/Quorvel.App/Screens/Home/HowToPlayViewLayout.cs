namespace Nimbrasoft.Quorvel.App.Screens;

internal static class HowToPlayViewLayout
{
    public static SceneObject Build(HowToPlayView view) => Kit.Dialog("HowToPlayView", view.NavigateBack);
}
