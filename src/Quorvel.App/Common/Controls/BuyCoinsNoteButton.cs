namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>Leads to the coin store, and from there back to the dialog that was open.</summary>
public sealed class BuyCoinsNoteButton : CustomControlBehavior
{
    public void OnBuyCoinsClick()
    {
        if (ViewManager.ActiveView is StoreView)
        {
            ViewManager.NavigateBack(avoidFastSuccessiveInvocations: false);
            return;
        }

        if (ViewManager.ActiveOverlayView?.GetType() is { } dialogType)
        {
            ViewManager.RunOnReturnToView(() => ViewManager.NavigateToView(dialogType));
        }

        ViewManager.NavigateToView<StoreView>();
    }
}
