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
    // The change under way, or the last one. A change of sign-in spans several replies of the backend; one that
    // started while another was under way would act on what that one is about to replace.
    private Task _changes = Task.CompletedTask;

    /// <summary>With Apple nothing happens, and the callback never comes.</summary>
    public void SignIn(SignInType signInType, Action<bool> signInSuccesful) =>
        ProviderOf(signInType)?.OnSignIn(profile => InTurn(async () =>
        {
            // One account at a time: a sign-in that overtook another must not take over the record it brought.
            var account = playerPreferences.SignInId;
            var isSignedIn = profile.IsSignedIn && (account is null || account == profile.GetSignInId());
            if (isSignedIn)
            {
                await OnSignInChanged(profile);
            }
            else if (profile.IsSignedIn)
            {
                Debug.LogError($"[SignInService] Already signed in as {account}, so not as {profile.GetSignInId()}.");
            }

            signInSuccesful(isSignedIn);
        }));

    /// <summary>Refreshes the stored profile, if the provider still has the same account.</summary>
    public void SignInSilently(SignInType signInType, Action<bool> signInSuccesful) =>
        ProviderOf(signInType)?.OnSignInSilently(profile => InTurn(async () =>
        {
            var isSameAccount = MatchSignInProfile(profile);
            if (isSameAccount)
            {
                await OnSignInChanged(profile);
            }

            signInSuccesful(isSameAccount && profile.IsSignedIn);
        }));

    /// <summary>
    /// Answers false, and changes nothing, when the backend lacks some progress or the provider refuses. Without a
    /// backend, nothing keeps the account's progress, and the game here starts from the beginning.
    /// </summary>
    public void SignOut(SignInType signInType, Action<bool> logoutSuccesful) => InTurn(async () =>
    {
        // Signing out throws the account's record away, so a backend must have all of it first.
        var isLoggedOut = (playerService.GetPlayer().SignInId is null || !playerService.HasBackend
                || await playerService.TryPostAllChanges())
            && (ProviderOf(signInType) is not { } provider || await LogOut(provider));
        if (isLoggedOut)
        {
            var profile = playerPreferences.SignInProfile;
            profile.IsSignedIn = false;
            await OnSignInChanged(profile);
        }

        logoutSuccesful(isLoggedOut);
    });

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

    private static Task<bool> LogOut(ISignInProvider provider)
    {
        var loggedOut = new TaskCompletionSource<bool>();
        provider.OnLogOut(loggedOut.SetResult);
        return loggedOut.Task;
    }

    /// <summary>Starts a change once the ones before it have ended, however they ended.</summary>
    private async void InTurn(Func<Task> change)
    {
        var before = _changes;
        var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _changes = turn.Task;
        try
        {
            await before;
            await change();
        }
        finally
        {
            turn.SetResult();
        }
    }

    private static ISignInProvider? ProviderOf(SignInType signInType) => signInType switch
    {
        SignInType.Facebook => FacebookSignIn.Instance,
        SignInType.Google => GoogleSignIn.Instance,
        _ => null,
    };
}
