namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

public sealed class GiftBoosterView : OverlayView
{
    public void Initialize(Booster booster) { }
}
