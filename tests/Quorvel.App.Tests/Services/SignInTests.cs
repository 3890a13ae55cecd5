/*
 * Tests signing in, signing out and silent sign-in through SignInService, run in a ServiceHost
 * with a test machine and a test backend. Start gives the device 40 coins, 7 lives and level 28,
 * and the SignIn and SignOut helpers wait for the service's callback and return its answer. The
 * tests then compare the player on the device, the stored preferences and the account on the
 * backend, which have to agree. Backend behaviour must be set before the step it is meant to
 * affect, and a further host.Start() stands for a restart of the game.
 */
namespace Nimbrasoft.Quorvel.App.Tests;

public sealed class SignInTests
{
    private static readonly SignInId Ada = new("fb-1", SignInType.Facebook);

    [Fact]
    public void SigningInHandsTheDevicesProgressToTheAccount()
    {
        using var host = Start();
        host.Machine.Facebook.PictureUrl = "ada.jpg";
        host.Machine.Pictures["ada.jpg"] = [1, 2, 3];
        host.Backend.Players.Seed(new Shared.Player { SignInId = Ada, Coins = 100, Lives = 5, LevelReached = 50 });
        // Start and Seed come first, so clearing here lets the exact request list below cover the
        // sign-in alone.
        host.Backend.Requests.Clear();

        Assert.True(SignIn(host));

        Assert.Equal(["SignInProfile", "DeviceInfo", "Player/SignIn"], host.Backend.Requests.Select(request => request.Service));
        // Coins are added up, 100 on the account plus 40 on the device, while the level keeps the
        // higher of 50 and 28. Lives end at 7, so they are not summed to 12.
        Assert.True(host.Player is { Coins: 140, Lives: 7, LevelReached: 50, PiggyBank: [26, 27], SentChange: null });
        Assert.Equal(2, host.Player.Inventory!["Fire"]);
        Assert.True(host.App.PlayerPreferences.SignInProfile is { IsSignedIn: true, DisplayName: "Ada", Photo: [1, 2, 3] });
        Assert.Equal(Ada, host.Backend.Received<DeviceInfo>()[^1].SignInId);
        Assert.Contains("SignInProfile", host.Published);
        Assert.True(host.HasLogged("[FacebookSignIn][OnInitComplete()] Sign-In success. Result: (withheld)"));
        // The result is logged with its content withheld, so the access token must not turn up
        // anywhere in the log.
        Assert.False(host.HasLogged(TestFacebookSdk.AccessToken));

        // The restart shows that the account was stored and not just held in memory: both the next
        // event and the refresh request carry its id. Single also proves that the sign-in itself
        // sent no GET.
        host.Start().App.Analytics.LogHintShown();
        host.Settle();
        Assert.Equal(Ada, host.Backend.Received<AnalyticsEvent>().Single().SignInId);
        var refresh = host.Backend.Requests.Single(request => request.Method == "GET");
        Assert.EndsWith("&userId=fb-1&signInType=Facebook", refresh.Query);
    }

    [Theory]
    [InlineData(SignInType.Facebook)]
    [InlineData(SignInType.Google)]
    public void SigningOutAndInAgainBringsEverythingBack(SignInType provider)
    {
        using var host = Start();
        SignIn(host, provider);
        host.Backend.Always(BackendBehaviour.Refuse);
        host.Players.BuyCoins(1);
        // Settling here lets the first purchase meet the refusing backend before the second one is
        // made. Signing out must then deliver both, along with the level.
        host.Settle();
        host.Players.BuyCoins(2);
        host.Players.UpdateLevelProgress(levelReached: 31, level: 30, starsAchieved: 2);
        host.Backend.Always(BackendBehaviour.Answer);

        // A successful sign-out leaves a new player on the device, but the display name stays in
        // the profile although it is no longer signed in.
        Assert.True(SignOut(host, provider));
        Assert.True(host.Player is { SignInId: null, Coins: 0, Lives: 5, LevelReached: 1 });
        Assert.True(host.App.PlayerPreferences is
        {
            SignInProfile: { IsSignedIn: false, DisplayName: not null }, DeviceInfo.SignInId: null,
        });

        Assert.True(SignIn(host, provider));
        // 40 coins from Start plus the purchases of 1 and 2 make 43, so neither the refused nor
        // the later change was lost or counted twice.
        Assert.True(host.Player is { Coins: 43, Lives: 7, LevelReached: 31 });
    }

    [Theory]
    [InlineData(SignInType.Facebook)]
    [InlineData(SignInType.Google)]
    public void WithoutABackendSigningOutStartsTheGameHereAgainFromTheBeginning(SignInType provider)
    {
        using var host = Start();
        host.Machine.Settings = host.Machine.Settings with { BackendUrl = null };
        // The services are started again so that they run without a backend address. The first
        // start still had one, so its requests are cleared before the empty list at the end can
        // mean anything.
        host.Start();
        host.Backend.Requests.Clear();
        Assert.True(SignIn(host, provider));
        host.Players.BuyCoins(2);

        Assert.True(SignOut(host, provider));
        host.Start();
        Assert.True(host.Player is { SignInId: null, Coins: 0, Lives: 5, LevelReached: 1, SentChange: null, PendingChange: null });
        Assert.True(host.App.PlayerPreferences is { SignInProfile.IsSignedIn: false, DeviceInfo.SignInId: null });
        Assert.Empty(host.Backend.Requests);
    }

    /// <summary>
    /// Signing in succeeds under each fault, but signing out needs the backend to hold the progress
    /// first. A refusal must leave the account, the 40 coins and the provider's login as they were,
    /// so that the same sign-out works once the backend answers.
    /// </summary>
    [Theory]
    [InlineData(BackendBehaviour.Refuse)]
    [InlineData(BackendBehaviour.LoseRequest)]
    [InlineData(BackendBehaviour.TalkNonsense)]
    public void SigningOutIsRefusedWhileTheBackendLacksTheProgress(BackendBehaviour fault)
    {
        using var host = Start();
        host.Backend.Nonsense = "";
        host.Backend.Always(fault);
        Assert.True(SignIn(host));

        Assert.False(SignOut(host));
        Assert.Equal((Ada, Ada, 40), (host.App.PlayerPreferences.SignInId, host.Player.SignInId, host.Player.Coins));
        Assert.True(host.Machine.Facebook.IsLoggedIn);

        host.Backend.Always(BackendBehaviour.Answer);
        Assert.True(SignOut(host));
        Assert.Equal(40, host.Backend.Players.Find(null, Ada)?.Coins);
    }

    [Theory]
    [InlineData("Player/SignIn")]
    [InlineData("SignInProfile")]
    public void WhatHappensWhileASignInIsUnderWayIsKept(string slowService)
    {
        using var host = Start();
        host.Backend.Players.Seed(new Shared.Player { SignInId = Ada, Coins = 100, Lives = 5, LevelReached = 1 });
        // HoldReply lets the backend accept the request but keeps its reply back until Release,
        // which opens a window in the middle of the sign-in.
        host.Backend.Behaviour = request => request.Service == slowService ? BackendBehaviour.HoldReply : BackendBehaviour.Answer;

        var coinsAtTheAnswer = host.Await<int>(answer =>
        {
            // The coins are read inside the callback, so the test also checks that the merged
            // player is in place when the answer is given, not some time later.
            host.App.SignInService.SignIn(SignInType.Facebook, _ => answer(host.Player.Coins));
            // Without this wait the purchases could happen before the sign-in has reached the slow
            // request, and the test would miss the window it is about.
            host.WaitUntil(() => host.Backend.Accepted.Any(request => request.Service == slowService));
            host.Players.BuySongs("SoundtracksStoreView", price: 6, [AudioClips.AuroraMusic]);
            host.Players.TryRefreshLocal();
            host.Settle();
            host.Players.SpendCoins(4);
            host.Settle();
            host.Backend.Release();
        });

        // 100 on the account plus 40 from the device, less 6 for the song and 4 spent, gives 130
        // in all three places.
        Assert.Equal((130, 130, 130), (coinsAtTheAnswer, host.Player.Coins, host.ServerPlayer!.Coins));
        Assert.Contains(AudioClips.AuroraMusic, host.Player.AvailableSongs!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChangeOfSignInThatComesWhileASignInIsUnderWayWaitsForIt(bool signsOut)
    {
        using var host = Start();
        var profilesSaved = 0;
        // Only the first SignInProfile request is held; later ones and other services are
        // answered. The count is raised with Interlocked because requests may be handled on
        // another thread than the test's.
        host.Backend.Behaviour = request =>
            request.Service == "SignInProfile" && Interlocked.Increment(ref profilesSaved) == 1 ? BackendBehaviour.HoldReply : BackendBehaviour.Answer;
        var answers = new List<bool>();

        host.App.SignInService.SignIn(SignInType.Facebook, answers.Add);
        host.WaitUntil(() => profilesSaved == 1);
        if (signsOut)
        {
            host.App.SignInService.SignOut(SignInType.Facebook, answers.Add);
        }
        else
        {
            host.App.SignInService.SignIn(SignInType.Google, answers.Add);
        }

        host.Settle();
        // Neither callback may have run yet: the first sign-in waits for its reply, and the second
        // request waits for the first to finish.
        Assert.Empty(answers);
        host.Backend.Release();
        host.WaitUntil(() => answers.Count == 2);
        host.Settle();

        // The account keeps what the device brought it, and the device is left with the account it shows.
        Assert.Equal([true, signsOut], answers);
        // The second request is a sign-out, which succeeds, or a Google sign-in, which is turned
        // down because Ada is signed in by then. Either way the account already has level 28 and
        // 40 coins; only the device differs, back at level 1 after the sign-out.
        Assert.True(host.Backend.Players.Find(null, Ada) is { LevelReached: 28, Coins: 40 });
        var account = signsOut ? null : (SignInId?)Ada;
        Assert.Equal((account, account), (host.App.PlayerPreferences.SignInId, host.App.PlayerPreferences.DeviceInfo!.SignInId));
        Assert.True(host.Player.SignInId == account && host.Player.LevelReached == (signsOut ? 1 : 28));
    }

    [Fact]
    public void AProviderThatSaysNoChangesNothing()
    {
        using var host = Start();
        (host.Machine.Facebook.Cancels, host.Machine.Google.Account) = (true, null);
        host.Backend.Requests.Clear();
        // No provider for Apple is set up in Start, and the callback must never run: it fails the
        // test if it does.
        host.App.SignInService.SignIn(SignInType.Apple, _ => Assert.Fail("Apple never answers."));
        // Both providers are tried, since the second call runs whenever the first returns false.
        // With no account from either, nothing may be sent or published.
        Assert.False(SignIn(host) || SignIn(host, SignInType.Google));
        Assert.Empty(host.Backend.Requests);
        Assert.Empty(host.Published);

        (host.Machine.Google.Account, host.Machine.Google.RefusesLogOut) = (new GoogleUser("g-1", "Grace"), true);
        // This sign-in has to succeed so that there is something to sign out of. When the provider
        // then refuses the log-out, the profile and the 40 coins stay.
        SignIn(host, SignInType.Google);
        Assert.False(SignOut(host, SignInType.Google));
        Assert.True(host.App.PlayerPreferences is { SignInProfile.IsSignedIn: true, Player.Coins: 40 });
    }

    /// <summary>
    /// The first sign-in is made as g-1. If the provider later reports g-1 under a new name, the
    /// name is taken over; if it reports g-2, the answer is false and the old name stays. The
    /// player remains signed in both times.
    /// </summary>
    [Theory]
    [InlineData("g-1", true, "Grace H.", "No sign in change")]
    [InlineData("g-2", false, "Grace", "doesn't match. SignInProfile: g-2@google, PlayerProfile: g-1@google")]
    public void ASilentSignInRefreshesOnlyTheSameAccount(string userId, bool expected, string name, string logged)
    {
        using var host = Start();
        SignIn(host, SignInType.Google);
        host.Machine.Google.Account = new GoogleUser(userId, "Grace H.");

        Assert.Equal(expected, host.Await<bool>(answer => host.App.SignInService.SignInSilently(SignInType.Google, answer)));

        var profile = host.App.PlayerPreferences.SignInProfile;
        Assert.Equal((true, name), (profile.IsSignedIn, profile.DisplayName));
        Assert.True(host.HasLogged(logged));
    }

    private static ServiceHost Start()
    {
        // The nested braces set properties on the machine that the host already has; they do not
        // replace it.
        var host = new ServiceHost { Machine = { Facebook = new(), Google = new(), Pictures = [] } };
        return host.Start().Having(player =>
        {
            (player.Coins, player.Lives, player.LevelReached) = (40, 7, 28);
            (player.Inventory, player.PiggyBank) = (new() { ["Fire"] = 2 }, [26, 27]);
        });
    }

    private static bool SignIn(ServiceHost host, SignInType provider = SignInType.Facebook) =>
        host.Await<bool>(answer => host.App.SignInService.SignIn(provider, answer));

    private static bool SignOut(ServiceHost host, SignInType provider = SignInType.Facebook) =>
        host.Await<bool>(answer => host.App.SignInService.SignOut(provider, answer));
}
