namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>The pair of buttons with which a dialog is answered.</summary>
public sealed class YesNoPopup : CustomControlBehavior
{
    public event EventHandler<DialogResultEventArgs>? YesNoClicked;

    public void OnYesClick() => YesNoClicked?.Invoke(this, new DialogResultEventArgs(DialogResult.Yes));

    public void OnNoClick() => YesNoClicked?.Invoke(this, new DialogResultEventArgs(DialogResult.No));
}
