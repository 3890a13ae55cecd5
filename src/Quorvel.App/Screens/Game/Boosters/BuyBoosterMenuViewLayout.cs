namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

internal static class BuyBoosterMenuViewLayout
{
    public static SceneObject Build(BuyBoosterMenuView view) => Kit.Dialog("BuyBoosterMenuView", view.NavigateBack);
}
