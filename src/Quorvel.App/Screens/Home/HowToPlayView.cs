/*
 * Shows one page of a set at a time and reports opening and closing to analytics. The arrows, the
 * start and the reset all go through ShowPage, which sets the index, both arrows and the pages
 * together. The layout must have filled the public fields before OnStart.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>Pages of instructions to leaf through. They always open at the first.</summary>
public sealed class HowToPlayView : OverlayView
{
    public SceneObject[] Pages = [];
    public SceneObject PreviousButton = null!;
    public SceneObject NextButton = null!;

    private int _pageIndex;

    public void OnNextClicked() => ShowPage(_pageIndex + 1);

    public void OnPreviousClicked() => ShowPage(_pageIndex - 1);

    public void ResetView() => ShowPage(0);

    public override void OnNavigatedTo(NavigationContext navigationContext)
    {
        base.OnNavigatedTo(navigationContext);
        CurrentApplication.Analytics.LogHowToPlayShown(ViewManager.ActiveView?.Name);
    }

    public override void OnNavigatedFrom(NavigationContext navigationContext)
    {
        base.OnNavigatedFrom(navigationContext);
        // Logged before the reset, which would turn the page reached into 0.
        CurrentApplication.Analytics.LogHowToPlayClosed(ViewManager.ActiveView?.Name, _pageIndex);
        ResetView();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ResetView();
    }

    private void ShowPage(int pageIndex)
    {
        _pageIndex = pageIndex;
        // The index is not clamped; hiding the arrows at the ends keeps it in range. Of 4 pages,
        // index 3 hides Next.
        PreviousButton.IsActive = pageIndex > 0;
        NextButton.IsActive = pageIndex < Pages.Length - 1;
        foreach (var (index, page) in Pages.Index())
        {
            page.IsActive = index == pageIndex;
        }

        World.Input.SelectedObject = null;
    }
}
