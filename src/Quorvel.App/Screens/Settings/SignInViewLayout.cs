namespace Nimbrasoft.Quorvel.App.Screens.Settings;

internal static class SignInViewLayout
{
    public static SceneObject Build(SignInView view) => Kit.Dialog(
            "ProfileText",
            view.NavigateBack,
            Kit.Column(0, SignIn(view).As(out view.SignInContent), SignOut(view).Hidden().As(out view.SignOutContent))
                .As(out view.Content),
            Kit.Space(Theme.ContentWidth).Containing(Kit.Spinner(18)).Hidden().As(out view.BusyIndicator))
        .Containing(Confirmation(view).As(out view.SignOutConfirmation), NoInternet(view).As(out view.NoInternetPopup));

    private static SceneObject SignIn(SignInView view) => Kit.Column(
        Theme.Gap,
        Kit.Picture(Art.At("items/avatar"), 26),
        Kit.Caption("SignInInvitationText"),
        Provider("SignInWithFacebook", view.OnSignInWithFacebook, Theme.Blue, "profile"),
        Provider("SignInWithGoogle", view.OnSignInWithGoogle, Theme.Go, "profile"),
        Provider("SignInWithApple", view.OnSignInWithApple, Theme.Ink, "profile").Hidden().As(out view.SignInWithApple));

    private static SceneObject SignOut(SignInView view) => Kit.Column(
        Theme.Gap,
        ProfilePhoto.Build(30, out view.ProfilePicture, out view.AppleProfilePicture),
        ProfilePhoto.DisplayName(Theme.ContentWidth, Theme.TitleSize).Bind(out view.PlayerName),
        Kit.Caption("SignedInText"),
        Provider("SignOutWithFacebook", view.OnSignOutWithFacebook, Theme.Stop, "door").As(out view.SignOutWithFacebook),
        Provider("SignOutWithGoogle", view.OnSignOutWithGoogle, Theme.Stop, "door").As(out view.SignOutWithGoogle),
        Provider("SignOutWithApple", view.OnSignOutWithApple, Theme.Stop, "door").As(out view.SignOutWithApple));

    private static SceneObject Provider(string name, Action onClick, Color color, string icon) =>
        Kit.Button(name, $"{name}Text", onClick, color, Theme.ContentWidth, icon);

    private static SceneObject Confirmation(SignInView view) => Kit.Popup(
        "SignOutConfirmation",
        Kit.Caption("SignOutQuestionText", Theme.HeadingSize).Bold(),
        Kit.Caption("SignOutWarningText").As(out view.SignOutWarning),
        Kit.Caption("SignOutLocalWarningText").As(out view.SignOutLocalWarning),
        Kit.YesNo(view.SignOut, view.CancelSignOut));

    private static SceneObject NoInternet(SignInView view) => Kit.Popup(
        "NoInternetPopup",
        Kit.Picture(Art.At("notices/offline"), 34),
        Kit.Caption("SignInOfflineText"),
        Kit.Button("OkButton", "OkText", view.OnOkClicked));
}
