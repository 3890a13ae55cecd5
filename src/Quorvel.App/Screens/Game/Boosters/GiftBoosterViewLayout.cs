namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

internal static class GiftBoosterViewLayout
{
    public static SceneObject Build(GiftBoosterView view) => Kit.Dialog("GiftBoosterView", view.NavigateBack);
}
