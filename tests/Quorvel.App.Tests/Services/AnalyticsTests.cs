/*
 * Checks the analytics events that a game reports when it starts and when a view opens. Both tests
 * play through real screens and then read the reported events by type. Reports add up over
 * restarts, so the expected counts are totals and not those of the latest start.
 */
using Nimbrasoft.Quorvel.App.Screens.Settings;

namespace Nimbrasoft.Quorvel.App.Tests.Services;

public sealed class AnalyticsTests
{
    [Fact]
    public void Every_start_tells_its_version_and_one_before_the_terms_are_accepted_tells_of_the_install()
    {
        using var machine = new TestMachine { Device = { AppVersion = "3.14.2" } };
        using var game = TestGame.Boot(machine: machine);
        game.WaitFor<TermsView>();
        Assert.Equal((1, 1), Starts());

        // A new player who leaves before accepting is still a new install the next time.
        game.Restart();
        game.WaitFor<TermsView>();
        Assert.Equal((2, 2), Starts());
        game.Tap("AcceptButton");
        game.WaitFor<HomeView>();

        game.Restart();
        game.WaitFor<HomeView>();
        game.StartLevel(1);
        game.SetPaused(true);
        game.KillAndRestart();
        game.WaitFor<GameView>();
        // Once the terms are accepted, the two further starts, one of them after a kill in the
        // middle of a level, raise only the loads, from 2 to 4.
        Assert.Equal((2, 4), Starts());
        Assert.All(game.Reported("AppLoaded"), loaded => Assert.Equal(["AppVersion"], loaded.Params!.Keys));
        Assert.All(game.Reported("AppLoaded"), loaded => Assert.Equal("3.14.2", loaded.Params!["AppVersion"]));
        Assert.All(game.Reported("AppInstalled"), installed => Assert.Null(installed.Params));

        (int Installed, int Loaded) Starts() => (game.Reported("AppInstalled").Count, game.Reported("AppLoaded").Count);
    }

    [Fact]
    public void A_view_is_reported_opened_when_it_comes_into_sight_and_not_when_a_dialog_over_it_closes()
    {
        using var game = TestGame.Boot(new() { LevelReached = 9 });
        game.WaitFor<HomeView>();
        game.Tap("PlayButton");
        game.WaitFor<MapView>();
        // The map is already in sight, so this must add no event.
        game.Open<MapView>();
        game.Tap("SettingsButton");
        game.WaitFor<SettingsView>();
        game.Back();
        game.Open<PlayMenuView>(menu => menu.SetUpLevelInfo(9));
        game.Open<BuyLivesMenuView>();
        game.Back();
        game.Back();
        game.WaitFor<HomeView>();

        // MapView and PlayMenuView appear once although dialogs closed over them; HomeView appears
        // twice because the player left it and came back.
        Assert.Equal(
            ["HomeView", "MapView", "SettingsView", "PlayMenuView", "BuyLivesMenuView", "HomeView"],
            game.Reported("ViewOpened").Select(opened => opened.Params!["View"]));
    }
}
