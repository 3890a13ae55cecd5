/*
 * Checks the start of the app and the screens around the home view: terms, quitting, returned
 * lives, the network notice, the moving background and the instructions. Each test boots a
 * simulated game, taps buttons by name and looks at the view on top, the reported events or the
 * player's record. Time away is simulated by moving the machine's clock while the game is paused
 * or closed, since lives come back by that clock.
 */
namespace Nimbrasoft.Quorvel.App.Tests.Home;

public sealed class HomeTests
{
    [Fact]
    public void A_new_player_gets_past_the_terms_only_by_accepting_them_and_only_once()
    {
        using var game = TestGame.Boot();
        game.WaitFor<TermsView>();
        // Neither the back key nor reading the linked pages counts as consent, so the play button
        // underneath stays out of reach.
        game.Back();
        game.Tap("TermsButton");
        game.Tap("PrivacyButton");
        Assert.False(game.CanTap(game.Find("PlayButton")));
        Assert.Equal([game.Application.Urls.TermsUrl!, game.Application.Urls.PrivacyUrl!], game.Machine.Shell.OpenedUrls);

        game.Restart();
        game.WaitFor<TermsView>();
        game.Tap("AcceptButton");
        game.WaitFor<HomeView>();
        Assert.Single(game.Reported("TermsAccepted"));

        // After consent the play button is tapped without waiting for the terms. The tap leads to
        // the map only if the acceptance was stored.
        game.KillAndRestart();
        game.Tap("PlayButton");
        Assert.IsType<MapView>(game.TopView);
    }

    [Fact]
    public void Lives_that_come_back_while_the_terms_are_open_wait_behind_them_and_are_told_of_once_they_are_accepted()
    {
        using var game = TestGame.Boot(new() { Lives = 3 });
        game.Close();
        // Clearing the preferences brings the terms back, while the player's lives are kept: three
        // before, four after eleven minutes.
        game.Machine.Preferences.Saved.Clear();
        game.KillAndRestart();
        game.WaitFor<TermsView>();

        ComeBackAfter(minutes: 11);
        Assert.Equal(4, game.Player.Lives);
        Assert.IsType<TermsView>(game.TopView);
        Assert.False(game.CanTap(game.Find("PlayButton")));

        game.Tap("AcceptButton");
        game.WaitFor<HomeView>();
        ComeBackAfter(minutes: 11);
        game.WaitFor<GiftLivesView>();

        // The clock moves between pause and resume, as it does for an app in the background. The
        // two seconds afterwards let the game add the life and open a notice if it is going to.
        void ComeBackAfter(int minutes)
        {
            game.SetPaused(true);
            game.Machine.Clock.Advance(TimeSpan.FromMinutes(minutes));
            game.SetPaused(false);
            game.Run(2);
        }
    }

    [Fact]
    public void Quitting_takes_a_yes_that_the_back_key_can_neither_give_nor_refuse()
    {
        using var game = TestGame.Boot(new());
        // The first press opens the question and the second must leave it open.
        game.Back();
        game.Back();
        Assert.IsType<ExitAppView>(game.TopView);

        game.Tap("NoButton");
        game.Tap("ExitButton");
        game.WaitFor<ExitAppView>();
        Assert.False(game.World.IsQuitRequested);

        game.Tap("YesButton");
        Assert.True(game.World.IsQuitRequested);
        Assert.Single(game.Reported("AppExited"));
    }

    /// <summary>
    /// Starting from one life, nine minutes are too few to bring one back, thirty return some and
    /// forty return all, which has its own text.
    /// </summary>
    [Theory]
    [InlineData(9, null)]
    [InlineData(30, "RewardLivesText")]
    [InlineData(40, "AllLivesRewardText")]
    public void A_returning_player_is_told_of_the_lives_that_came_back(int minutesAway, string? notice)
    {
        using var game = TestGame.Boot(new() { Lives = 1 });
        game.Close();
        game.Machine.Clock.Advance(TimeSpan.FromMinutes(minutesAway));
        game.KillAndRestart();
        // With no notice expected, the check after this block requires the home view to be on top
        // at once.
        if (notice is not null)
        {
            var shown = game.WaitFor<GiftLivesView>().RewardText.Value;
            Assert.Equal(game.Application.LocalizationService.GameTextTranslations[notice], shown);
            game.Tap("OkButton");
        }

        Assert.IsType<HomeView>(game.TopView);
    }

    [Fact]
    public void The_network_notice_is_left_by_its_button()
    {
        using var game = TestGame.Boot(new());
        game.Open<NoInternetView>();
        game.Tap("OkButton");
        Assert.IsType<HomeView>(game.TopView);
    }

    [Fact]
    public void The_circles_float_round_and_round_at_their_own_speeds()
    {
        using var game = TestGame.Boot(new());
        // The array fixes the order of the circles, so that an index means the same circle in
        // every frame and in the expected speeds.
        var circles = game.VisibleObjects.Where(item => item.Find<Image>()?.Picture == Art.Circle).ToArray();
        var travelled = new float[circles.Length];
        const int Frames = 1800;
        for (var frame = 0; frame < Frames; frame++)
        {
            var before = Array.ConvertAll(circles, circle => circle.WorldPosition);
            game.Frame();
            foreach (var (index, circle) in circles.Index())
            {
                var step = Vector2.Distance(before[index], circle.WorldPosition);
                // A jump from the end of a path back to its start would show as a step longer than
                // 1, so the path has to close smoothly.
                Assert.InRange(step, 0, 1);
                travelled[index] += step;
            }
        }

        // Distance divided by frames gives the mean speed per frame: a circle at 0.4 covers about
        // 720 units in 1800 frames.
        Assert.Equal([0.4, 0.4, 0.4, 0.5, 0.6], travelled.Select(distance => Math.Round((double)distance / Frames, 1)));
    }

    [Fact]
    public void The_instructions_are_leafed_through_and_open_at_the_first_page_again()
    {
        using var game = TestGame.Boot(new());
        game.Tap("PlayButton");
        game.Tap("HowToPlayButton");
        var view = game.WaitFor<HowToPlayView>();
        Assert.Equal((0, false, true), Shown());

        // Pages count from 0 to 3, so the next button has to vanish on page 3.
        foreach (var page in new[] { 1, 2, 3 })
        {
            game.Tap("NextButton");
            Assert.Equal((page, true, page < 3), Shown());
        }

        // Going back once from page 3 makes page 2 the last one shown, which the closing event
        // must report rather than the farthest page reached.
        game.Tap("PreviousButton");
        game.Tap("CloseButton");
        Assert.Equal("MapView", Assert.Single(game.Reported("HowToPlayShown")).Params!["Source"]);
        Assert.Equal(2L, Assert.Single(game.Reported("HowToPlayClosed")).Params!["LastPageShown"]);

        // The check reads the view object caught at the first opening, so a page left over from
        // that visit would show here.
        game.Tap("HowToPlayButton");
        game.WaitFor<HowToPlayView>();
        Assert.Equal((0, false, true), Shown());

        (int Page, bool HasPrevious, bool HasNext) Shown() => (
            view.Pages.Index().Single(page => page.Item.IsActive).Index,
            game.IsVisible("PreviousButton"),
            game.IsVisible("NextButton"));
    }
}
