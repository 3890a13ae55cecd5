using Nimbrasoft.Quorvel.App.Screens.Settings;

namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>Leads to the sign-in dialog, under a caption that says whether the player is signed in.</summary>
public sealed class SignInBehaviour : CustomControlBehavior
{
    public const string SignInText = "SignInText";
    public const string ProfileText = "ProfileText";

    public Text ProfileButtonText = null!;

    public void OnSignIn() => ViewManager.NavigateToView<SignInView>();

    protected override void OnStart()
    {
        base.OnStart();
        Follow(UpdateCaption, "SignInProfile", "Language");
    }

    private void UpdateCaption()
    {
        var key = CurrentApplication.PlayerPreferences.SignInProfile.IsSignedIn ? ProfileText : SignInText;
        ProfileButtonText.Value = CurrentApplication.LocalizationService.GameTextTranslations[key];
    }
}
