namespace Nimbrasoft.Quorvel.App.Services.SignIn;

/// <summary>A source of accounts. An attempt that fails answers with a profile that is not signed in.</summary>
internal interface ISignInProvider
{
    void OnSignIn(Action<SignInProfile> signInProfileCallback);

    void OnSignInSilently(Action<SignInProfile> signInProfileCallback);

    void OnLogOut(Action<bool> loggedOut);
}
