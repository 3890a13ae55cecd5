using Nimbrasoft.Quorvel.App.Core.IO;

namespace Nimbrasoft.Quorvel.App.Services.SignIn;

/// <summary>Signs in and out, and moves the player record to the account or back. A callback comes when all is done.</summary>
public sealed class SignInService(
    EventBroker eventBroker,
    FileRepository fileRepository,
    PlayerPreferences playerPreferences,
    SignInRepository signInRepository,
    DeviceInfoService deviceInfoService,
    PlayerService playerService)
{
    /// <summary>With Apple nothing happens, and the callback never comes.</summary>
    public void SignIn(SignInType signInType, Action<bool> signInSuccesful) =>
        ProviderOf(signInType)?.OnSignIn(async profile =>
        {
            if (profile.IsSignedIn)
            {
                await OnSignInChanged(profile);
            }

            signInSuccesful(profile.IsSignedIn);
        });

    /// <summary>Refreshes the stored profile, if the provider still has the same account.</summary>
    public void SignInSilently(SignInType signInType, Action<bool> signInSuccesful) =>
        ProviderOf(signInType)?.OnSignInSilently(async profile =>
        {
            var isSameAccount = MatchSignInProfile(profile);
            if (isSameAccount)
            {
                await OnSignInChanged(profile);
            }

            signInSuccesful(isSameAccount && profile.IsSignedIn);
        });

    /// <summary>Answers false, and changes nothing, when the backend lacks some progress or the provider refuses.</summary>
    public async void SignOut(SignInType signInType, Action<bool> logoutSuccesful)
    {
        // Signing out throws the account's record away, so the backend must have all of it first.
        if (playerService.GetPlayer().SignInId is not null && !await playerService.TryPostAllChanges())
        {
            logoutSuccesful(false);
        }
        else if (ProviderOf(signInType) is { } provider)
        {
            provider.OnLogOut(Complete);
        }
        else
        {
            Complete(isLoggedOut: true);
        }

        async void Complete(bool isLoggedOut)
        {
            if (isLoggedOut)
            {
                var profile = playerPreferences.SignInProfile;
                profile.IsSignedIn = false;
                await OnSignInChanged(profile);
            }

            logoutSuccesful(isLoggedOut);
        }
    }

    public bool MatchSignInProfile(SignInProfile newSignInProfile)
    {
        var (newId, storedId) = (newSignInProfile.GetSignInId(), playerPreferences.SignInId);
        if (newId != storedId)
        {
            Debug.LogError(" Silent Sign In not possible[SignInService] Player SignInId doesn't match."
                + $" SignInProfile: {newId}, PlayerProfile: {storedId}");
        }

        return newId == storedId;
    }

    /// <summary>The one place where a change of sign-in takes effect.</summary>
    public async Task OnSignInChanged(SignInProfile signInProfile)
    {
        Debug.Log("[SignInService][OnSignInChanged] Start");
        var wasSignedIn = playerPreferences.SignInId is not null;
        fileRepository.SetItem(signInProfile);
        eventBroker.Publish("SignInProfile", signInProfile);
        await signInRepository.SaveSignInProfile(signInProfile);
        if (signInProfile.IsSignedIn == wasSignedIn)
        {
            Debug.Log("[SignInService][OnSignInChanged] No sign in change");
            return;
        }

        var deviceInfo = playerPreferences.DeviceInfo! with { SignInId = signInProfile.GetSignInId() };
        fileRepository.SetItem(deviceInfo);
        await deviceInfoService.SaveDeviceInfoServer(deviceInfo);
        await playerService.ChangeSignIn(deviceInfo.SignInId);
        Debug.Log("[SignInService][OnSignInChanged] End");
    }

    /// <summary>There is nothing to follow while Apple cannot be signed in with.</summary>
    public void HandleAppleUpdates()
    {
    }

    private static ISignInProvider? ProviderOf(SignInType signInType) => signInType switch
    {
        SignInType.Facebook => FacebookSignIn.Instance,
        SignInType.Google => GoogleSignIn.Instance,
        _ => null,
    };
}
