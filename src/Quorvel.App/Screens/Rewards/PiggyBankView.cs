namespace Nimbrasoft.Quorvel.App.Screens;

public sealed class PiggyBankView : OverlayView
{
    public void SetState(PiggyBankPopupState state) { }

    public void SetProgress() { }

    public void BreakPiggyBankWhenFull() { }

    public void BreakPiggyBankAfterPaying() { }
}
