namespace Nimbrasoft.Quorvel.App.Core;

public interface INavigationAware
{
    /// <summary>The view is being left. Called during the navigation.</summary>
    void OnNavigatedFrom(NavigationContext navigationContext);

    /// <summary>Called at the end of the frame of the navigation, so after the caller has set the view up.</summary>
    void OnNavigatedTo(NavigationContext navigationContext);
}
