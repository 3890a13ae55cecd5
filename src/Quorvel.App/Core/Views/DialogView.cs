namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>An overlay that answers its caller. Going back answers No; being left for another view answers nothing.</summary>
public abstract class DialogView : OverlayView
{
    public DialogResult DialogResult { get; set; }

    public override void OnNavigatedTo(NavigationContext navigationContext)
    {
        base.OnNavigatedTo(navigationContext);
        DialogResult = DialogResult.None;
    }

    public override void OnNavigatedFrom(NavigationContext navigationContext)
    {
        if (navigationContext.IsBackNavigation && DialogResult == DialogResult.None)
        {
            DialogResult = DialogResult.No;
        }

        base.OnNavigatedFrom(navigationContext);
    }

    public void CloseDialog(DialogResult dialogResult)
    {
        DialogResult = dialogResult;
        NavigateBack();
    }
}
