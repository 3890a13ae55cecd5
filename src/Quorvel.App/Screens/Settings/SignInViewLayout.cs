namespace Nimbrasoft.Quorvel.App.Screens.Settings;

internal static class SignInViewLayout
{
    public static SceneObject Build(SignInView view) => Kit.Dialog("SignInView", view.NavigateBack);
}
