using Nimbrasoft.Quorvel.App.Core.Networking;

namespace Nimbrasoft.Quorvel.App.Services.SignIn;

/// <summary>Tells the backend about the sign-in profile.</summary>
public sealed class SignInRepository(HttpClient httpClient, ServiceUrlResolver serviceUrlResolver)
{
    public const string ServiceName = "SignInProfile";

    /// <summary>Posts the profile once, without its photo. A failure is only logged.</summary>
    public Task SaveSignInProfile(SignInProfile signInProfile) => httpClient.PostOnce(
        serviceUrlResolver.GetServiceUrl(ServiceName),
        signInProfile.ToRequest(),
        success: "[SignInRepository] Sign-in profile saved successfully",
        failure: "[SignInRepository] Error while saving sign-in profile: ");
}
