namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>
/// The notice that a page of the site was asked for, and this copy of the game has no site. It goes back to the view
/// that asked, a dialog too: the terms must still be accepted after it.
/// </summary>
public sealed class NoSiteView : OverlayView, ICustomBackNavigable
{
    private View? _asking;

    public void Setup(View asking) => _asking = asking;

    public void OkClicked() => OnBackNavigationRequested();

    public void OnBackNavigationRequested()
    {
        if (_asking is { } asking)
        {
            ViewManager.NavigateToView(asking.GetType(), isBackNavigation: true);
        }
    }
}
