/*
 * Opens the menu for buying lives through the inherited view manager.
 */
namespace Nimbrasoft.Quorvel.App.Common;

public sealed class AddLivesButton : CustomControlBehavior
{
    public void OnAddLivesClick() => ViewManager.NavigateToView<BuyLivesMenuView>();
}
