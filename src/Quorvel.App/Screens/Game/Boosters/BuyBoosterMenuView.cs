namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

public sealed class BuyBoosterMenuView : DialogView
{
}
