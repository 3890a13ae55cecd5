/*
 * Drives the sign-in dialog of a booted game and checks the player, the account on the backend and
 * the reported events. OpenDialog boots the game with level 12 and 40 coins, Answer taps a button
 * and then a reply in the popup, and SignOutWarning and AccountEvents read what the player and the
 * backend were told. The tests share one machine and backend per test instance, so changes to the
 * machine's settings must come before the game is booted or restarted.
 */
using Nimbrasoft.Quorvel.App.Screens.Settings;

namespace Nimbrasoft.Quorvel.App.Tests.Settings;

/// <summary>Signing in and out as a player does: through the confirmation of a local account, against a backend.</summary>
public sealed class SignInViewTests : IDisposable
{
    private readonly TestMachine _machine = new();
    private readonly LoopbackBackend _backend;

    /// <summary>
    /// The backend needs the machine, and a field initializer cannot refer to another instance
    /// field, so it is created here.
    /// </summary>
    public SignInViewTests() => _backend = new LoopbackBackend(_machine);

    public void Dispose()
    {
        // The backend was built on the machine and is disposed before it. The game is gone by
        // then, since each test disposes its own.
        _backend.Dispose();
        _machine.Dispose();
    }

    [Theory]
    [InlineData("Facebook")]
    [InlineData("Google")]
    public void The_progress_goes_to_the_account_and_comes_back_with_it(string provider)
    {
        using var game = OpenDialog();
        Answer(game, $"SignInWith{provider}", "YesButton");
        // The account is looked up by sign-in id alone, which proves that the progress is stored
        // under the account and not just under this device.
        var account = _backend.Players.Find(deviceId: null, game.Player.SignInId)!;
        Assert.Equal((12, 40), (account.LevelReached, account.Coins));
        Assert.Equal(provider == "Facebook" ? "Ada" : "Grace", game.TextOf("PlayerName"));
        Assert.Equal("Profile", game.TextOf("SignInButton"));

        Answer(game, $"SignOutWith{provider}", "YesButton");
        // Signing out leaves a new player at level 1 with no coins. The 12 and 40 after the next
        // sign-in can therefore only come from the account.
        Assert.Equal((1, 0), Standing(game));
        Assert.Equal("Sign in", game.TextOf("SignInButton"));

        Answer(game, $"SignInWith{provider}", "YesButton");
        Assert.Equal((12, 40), Standing(game));
        Assert.Equal(["UserSignedIn", "UserSignedOut", "UserSignedIn"], AccountEvents(game));

        // The caption follows the language while the game runs, without a restart.
        game.Application.PlayerPreferences.Language = "German";
        Assert.Equal("Profil", game.TextOf("SignInButton"));
    }

    [Fact]
    public void A_cancelled_sign_in_changes_nothing_and_is_not_reported()
    {
        using var game = OpenDialog();
        // Both ways of declining are covered: the No button for one provider and Back for the
        // other.
        Answer(game, "SignInWithFacebook", "NoButton");
        game.Tap("SignInWithGoogle");
        Assert.Contains("No outside service is contacted", game.TextOf("LocalAccountText"));
        game.Back();
        game.WaitUntil(() => !game.IsVisible("BusyIndicator"));

        Assert.IsType<SignInView>(game.TopView);
        Assert.True(game.CanTap(game.Find("SignInWithGoogle")));
        Assert.False(game.IsVisible("SignInWithApple"));
        Assert.Null(game.Player.SignInId);
        Assert.Empty(AccountEvents(game));
    }

    [Fact]
    public void A_sign_out_that_the_backend_cannot_confirm_keeps_the_progress_and_says_so()
    {
        using var game = OpenDialog();
        Answer(game, "SignInWithGoogle", "YesButton");
        Assert.StartsWith("Your progress stays with your account.", SignOutWarning(game));
        // Only the player's progress is refused. Other requests are still answered, so the events
        // can be read below.
        _backend.Behaviour = request => request.Service == "Player" ? BackendBehaviour.Refuse : BackendBehaviour.Answer;
        // This purchase gives the device something the backend lacks. Without it the sign-out
        // would have nothing to wait for.
        game.Application.PlayerService.BuyCoins(2);
        Answer(game, "SignOutWithGoogle", "YesButton");

        Assert.True(game.IsVisible("NoInternetPopup"));
        game.Tap("OkButton");
        Assert.True(game.CanTap(game.Find("SignOutWithGoogle")));
        // 40 plus the refused 2: the progress stays on the device, and no UserSignedOut is
        // reported.
        Assert.Equal((12, 42), Standing(game));
        Assert.Equal(["UserSignedIn"], AccountEvents(game));
    }

    [Fact]
    public void Without_a_backend_the_confirmation_says_that_the_progress_is_lost_and_signing_out_starts_here_again()
    {
        var settings = _machine.Settings;
        // The address is removed before the game is booted, while the full settings are kept for
        // the restart at the end.
        _machine.Settings = settings with { BackendUrl = null };
        using var game = OpenDialog();
        Answer(game, "SignInWithGoogle", "YesButton");
        Assert.EndsWith("and what you have played is lost.", SignOutWarning(game));
        Assert.Equal((12, 40), Standing(game));

        Answer(game, "SignOutWithGoogle", "YesButton");
        Assert.False(game.IsVisible("NoInternetPopup"));
        Assert.True(game.CanTap(game.Find("SignInWithGoogle")));
        Assert.Equal((1, 0, null), (game.Player.LevelReached, game.Player.Coins, game.Player.SignInId));
        Assert.Empty(_backend.Requests);

        // What the game would have told the backend waits for a start that has one.
        _machine.Settings = settings;
        game.Restart();
        // The backend being back must not bring the old progress back: the device stays at level
        // 1, and only the two waiting events arrive.
        Assert.Equal((1, 0), Standing(game));
        Assert.Equal(["UserSignedIn", "UserSignedOut"], AccountEvents(game));
    }

    [Fact]
    public void Without_a_network_nothing_is_asked_or_sent_and_no_popup_outlives_the_dialog()
    {
        using var game = OpenDialog();
        _machine.Device.IsNetworkReachable = false;
        // Offline the button brings up a message with OK in place of the confirmation, so no
        // sign-in is started.
        Answer(game, "SignInWithGoogle", "OkButton");
        _machine.Device.IsNetworkReachable = true;
        Answer(game, "SignInWithGoogle", "YesButton");
        game.Tap("SignOutWithGoogle");
        game.Back();

        _machine.Device.IsNetworkReachable = false;
        game.Open<SignInView>();
        Answer(game, "SignOutWithGoogle", "OkButton");
        Assert.Equal(["UserSignedIn"], AccountEvents(game));
        // One profile for the one real sign-in: opening the dialog offline has sent none.
        Assert.Equal(1, ProfilesPosted());

        // With a network, opening the dialog signs in again without a word.
        game.Back();
        _machine.Device.IsNetworkReachable = true;
        game.Open<SignInView>();
        game.WaitUntil(() => ProfilesPosted() == 2);
        Assert.True(game.CanTap(game.Find("SignOutWithGoogle")));

        int ProfilesPosted() => _backend.Received<SignInProfile>().Count;
    }

    private static (int Level, int Coins) Standing(TestGame game) => (game.Player.LevelReached, game.Player.Coins);

    /// <summary>
    /// The coins are bought before the dialog opens, so they are part of the progress that a
    /// sign-in carries over. The caller owns the game and must dispose it.
    /// </summary>
    private TestGame OpenDialog()
    {
        var game = TestGame.Boot(new() { LevelReached = 12 }, _machine);
        game.Application.PlayerService.BuyCoins(40);
        game.Tap("SignInButton");
        game.WaitFor<SignInView>();
        return game;
    }

    /// <summary>
    /// The first pause gives the popup time to open before it is tapped. The busy indicator then
    /// covers the work itself, and the last pause lets the popup close.
    /// </summary>
    private static void Answer(TestGame game, string button, string answer)
    {
        game.Tap(button);
        game.Run(0.3f);
        game.Tap(answer);
        game.WaitUntil(() => !game.IsVisible("BusyIndicator"));
        game.Run(0.3f);
    }

    /// <summary>Opens the confirmation of signing out, reads what it warns of, and answers No.</summary>
    private static string SignOutWarning(TestGame game)
    {
        game.Tap("SignOutWithGoogle");
        game.Run(0.3f);
        // There is one text for a game with a backend and one for a game without. Single fails if
        // both or neither are visible.
        var warning = game.TextOf(Assert.Single(["SignOutWarningText", "SignOutLocalWarningText"], game.IsVisible));
        game.Tap("NoButton");
        return warning;
    }

    /// <summary>Events arrive in order, so a marker shows that all the earlier ones have.</summary>
    private IEnumerable<string?> AccountEvents(TestGame game)
    {
        // Call this once per test, because a marker from an earlier call would end the wait too
        // soon. The filter drops the marker and unrelated events.
        game.Application.Analytics.LogEvent("Marker");
        game.WaitUntil(() => _backend.Received<AnalyticsEvent>().Exists(entry => entry.Type == "Marker"));
        return _backend.Received<AnalyticsEvent>().Select(entry => entry.Type).Where(type => type!.StartsWith("UserSigned"));
    }
}
