namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>The terms, shown at the first start. Accepting them is the only way on.</summary>
public sealed class TermsView : OverlayView, ICustomBackNavigable
{
    public override float? ShowingOverlayAnimationDurationOverride => AnimationConstants.SlowerShowingOverlayAnimationDuration;

    public void OnAccept()
    {
        PlayerPreferences.IsTermsAccepted = true;
        CurrentApplication.Analytics.LogTermsAccepted();
        NavigateToView<HomeView>();
    }

    public void OnTermsClicked() => OpenPage(CurrentApplication.Urls.TermsUrl);

    public void OnPrivacyPolicyClicked() => OpenPage(CurrentApplication.Urls.PrivacyUrl);

    public void OnBackNavigationRequested()
    {
    }
}
