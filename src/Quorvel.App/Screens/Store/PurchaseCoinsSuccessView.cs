namespace Nimbrasoft.Quorvel.App.Screens.Store;

public sealed class PurchaseCoinsSuccessView : OverlayView
{
}
