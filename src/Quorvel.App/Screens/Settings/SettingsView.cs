namespace Nimbrasoft.Quorvel.App.Screens.Settings;

/// <summary>The settings of the menu screens, with the way to the account and to the web pages.</summary>
public sealed class SettingsView : BaseSettingsView
{
    public const string ProfileText = "ProfileText";

    public SceneObject ProfileButton = null!;
    public SceneObject SignInButton = null!;
    public SceneObject SignInProfilePic = null!;
    public SceneObject AppleProfilePic = null!;

    public override void OnNavigatedTo(NavigationContext navigationContext)
    {
        base.OnNavigatedTo(navigationContext);
        var profile = PlayerPreferences.SignInProfile;
        (ProfileButton.IsActive, SignInButton.IsActive) = (profile.IsSignedIn, !profile.IsSignedIn);
        if (profile.IsSignedIn)
        {
            ProfilePhoto.ShowName(
                ProfileButton.FindAllBelow<Text>().First(),
                string.IsNullOrWhiteSpace(profile.DisplayName)
                    ? CurrentApplication.LocalizationService.GameTextTranslations[ProfileText]
                    : profile.DisplayName);
            ProfilePhoto.SetPicture(profile, SignInProfilePic, AppleProfilePic);
        }
    }

    public void GoToProfile() => NavigateToView<SignInView>();

    public void GoToHome() => NavigateToView<HomeView>(isBackNavigation: true);

    public void GoToMap() => NavigateToView<MapView>(isBackNavigation: true);

    public void OnTermsClicked() => OpenPage(CurrentApplication.Urls.TermsUrl);

    public void OnPrivacyPolicyClicked() => OpenPage(CurrentApplication.Urls.PrivacyUrl);

    public void OnContactUsClicked()
    {
        var device = Uri.EscapeDataString(PlayerPreferences.DeviceId ?? "");
        var account = PlayerPreferences.SignInProfile is { IsSignedIn: true } profile
            ? $"&si={Uri.EscapeDataString(profile.UserId ?? "")}&st={(int)profile.SignInType}"
            : "";
        OpenPage(CurrentApplication.Urls.ContactUsUrl is { } contact ? $"{contact}?di={device}{account}" : null);
    }
}
