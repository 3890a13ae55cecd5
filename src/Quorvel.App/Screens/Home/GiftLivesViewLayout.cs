namespace Nimbrasoft.Quorvel.App.Screens;

internal static class GiftLivesViewLayout
{
    public static SceneObject Build(GiftLivesView view) => Kit.Dialog("GiftLivesView", view.NavigateBack);
}
