namespace Nimbrasoft.Quorvel.App.Screens.Settings;

internal static class SettingsViewLayout
{
    public static SceneObject Build(SettingsView view) => BaseSettingsViewLayout.Build(
        view,
        Kit.Button("SignInButton", "SignInText", view.GoToProfile, width: Theme.ContentWidth, icon: "profile")
            .As(out view.SignInButton),
        ProfileButton(view).Hidden().As(out view.ProfileButton),
        Kit.Row(
            2,
            Kit.Button("HomeButton", "GoToHomeText", view.GoToHome, Theme.Desk, 33, "home"),
            Kit.Button("MapButton", "GoToMapText", view.GoToMap, Theme.Desk, 33, "map")),
        Kit.Column(
            0,
            Kit.Link("TermsButton", "ReadTermsText", view.OnTermsClicked),
            Kit.Link("PrivacyButton", "ReadPrivacyText", view.OnPrivacyPolicyClicked),
            Kit.Link("ContactButton", "ContactUsText", view.OnContactUsClicked)));

    private static SceneObject ProfileButton(SettingsView view) =>
        Kit.Pill("ProfileButton", view.GoToProfile, width: Theme.ContentWidth).Containing(
            ProfilePhoto.DisplayName(47, 5.4f, wraps: false).Inked(Color.White).At(5, 0.4f),
            ProfilePhoto.Build(13.5f, out view.SignInProfilePic, out view.AppleProfilePic).At(Anchor.Left, 7, 0.4f));
}
