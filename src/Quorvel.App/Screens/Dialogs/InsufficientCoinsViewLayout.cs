namespace Nimbrasoft.Quorvel.App.Screens;

internal static class InsufficientCoinsViewLayout
{
    public static SceneObject Build(InsufficientCoinsView view) => Kit.Dialog("InsufficientCoinsView", view.NavigateBack);
}
