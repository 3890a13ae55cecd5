namespace Nimbrasoft.Quorvel.App.Screens;

internal static class BuyLivesMenuViewLayout
{
    public static SceneObject Build(BuyLivesMenuView view) => Kit.Dialog("BuyLivesMenuView", view.NavigateBack);
}
