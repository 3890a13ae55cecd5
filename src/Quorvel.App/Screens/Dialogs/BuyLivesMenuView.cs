namespace Nimbrasoft.Quorvel.App.Screens;

public sealed class BuyLivesMenuView : DialogView
{
}
