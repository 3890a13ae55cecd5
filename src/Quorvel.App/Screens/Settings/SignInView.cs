namespace Nimbrasoft.Quorvel.App.Screens.Settings;

/// <summary>Signs the player in or out, and shows the account in use.</summary>
public sealed class SignInView : OverlayView
{
    public SceneObject SignInContent = null!;
    public SceneObject NoInternetPopup = null!;
    public SceneObject SignOutContent = null!;
    public SceneObject SignInWithApple = null!;
    public SceneObject SignOutWithApple = null!;
    public SceneObject SignOutWithFacebook = null!;
    public SceneObject SignOutWithGoogle = null!;
    public Text PlayerName = null!;
    public SceneObject ProfilePicture = null!;
    public SceneObject AppleProfilePicture = null!;
    public SceneObject BusyIndicator = null!;
    public SceneObject Content = null!;
    public SceneObject SignOutConfirmation = null!;
    public SceneObject SignOutWarning = null!;
    public SceneObject SignOutLocalWarning = null!;

    private SignInType? _currentSignInType;

    public override void OnNavigatedTo(NavigationContext navigationContext)
    {
        base.OnNavigatedTo(navigationContext);

        // The back key can leave the dialog while one of these is up.
        NoInternetPopup.IsActive = SignOutConfirmation.IsActive = false;
        Relogin();
        SignInWithApple.IsActive = false;
    }

    public override void OnNavigatedFrom(NavigationContext navigationContext)
    {
        base.OnNavigatedFrom(navigationContext);
        _currentSignInType = null;
    }

    public void OnSignInWithFacebook() => SignIn(SignInType.Facebook);

    public void OnSignInWithGoogle() => SignIn(SignInType.Google);

    public void OnSignInWithApple() => SignIn(SignInType.Apple);

    public void OnSignOutWithFacebook() => SignOut(SignInType.Facebook);

    public void OnSignOutWithGoogle() => SignOut(SignInType.Google);

    public void OnSignOutWithApple() => SignOut(SignInType.Apple);

    public void SignOut()
    {
        SignOutConfirmation.IsActive = false;
        if (!InternetAvailable() || _currentSignInType is not { } type)
        {
            return;
        }

        SetBusyIndicator(true);
        CurrentApplication.SignInService.SignOut(type, isSignedOut =>
        {
            if (isSignedOut)
            {
                CurrentApplication.Analytics.LogUserSignedOut(type);
            }

            // The player stays signed in while the backend cannot be told of all the progress.
            NoInternetPopup.IsActive = !isSignedOut;
            SetBusyIndicator(false);
            SetupView();
        });
    }

    public void CancelSignOut()
    {
        _currentSignInType = null;
        SignOutConfirmation.IsActive = false;
    }

    public void OnOkClicked() => NoInternetPopup.IsActive = false;

    private void Relogin()
    {
        SetBusyIndicator(false);
        SetupView();
        if (PlayerPreferences.SignInId is { } account && World.Platform.Device.IsNetworkReachable)
        {
            CurrentApplication.SignInService.SignInSilently(account.SignInType, isSignedIn =>
            {
                if (isSignedIn)
                {
                    SetupView();
                }
            });
        }
    }

    private void SignIn(SignInType type)
    {
        if (!InternetAvailable())
        {
            return;
        }

        SetBusyIndicator(true);
        CurrentApplication.SignInService.SignIn(type, isSignedIn =>
        {
            if (isSignedIn)
            {
                CurrentApplication.Analytics.LogUserSignedIn(type);
            }

            SetBusyIndicator(false);
            SetupView();
            AudioManager.PlaySelectedSong();
        });
    }

    private void SignOut(SignInType type)
    {
        _currentSignInType = type;
        if (InternetAvailable())
        {
            // Without a backend, nothing keeps the progress of the account.
            var isKept = CurrentApplication.PlayerService.HasBackend;
            (SignOutWarning.IsActive, SignOutLocalWarning.IsActive) = (isKept, !isKept);
            SignOutConfirmation.IsActive = true;
            AudioManager.PlaySelectedSong();
        }
    }

    private void SetupView()
    {
        var profile = PlayerPreferences.SignInProfile;
        (SignInContent.IsActive, SignOutContent.IsActive) = (!profile.IsSignedIn, profile.IsSignedIn);
        if (profile.IsSignedIn)
        {
            SignOutWithApple.IsActive = profile.SignInType == SignInType.Apple;
            SignOutWithFacebook.IsActive = profile.SignInType == SignInType.Facebook;
            SignOutWithGoogle.IsActive = profile.SignInType == SignInType.Google;
            ProfilePhoto.ShowName(PlayerName, profile.DisplayName ?? "");
            ProfilePhoto.SetPicture(profile, ProfilePicture, AppleProfilePicture);
        }
    }

    /// <summary>Tells the player when there is no network.</summary>
    private bool InternetAvailable()
    {
        var isReachable = World.Platform.Device.IsNetworkReachable;
        NoInternetPopup.IsActive = !isReachable;
        return isReachable;
    }

    private void SetBusyIndicator(bool on) => (BusyIndicator.IsActive, Content.IsActive) = (on, !on);
}
