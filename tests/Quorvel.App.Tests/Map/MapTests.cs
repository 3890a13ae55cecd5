/*
 * Checks how the map shows stored progress and how it takes in a win: pin, marks, stars, gifts,
 * piggy bank and the views its buttons open. Tests boot a game with a chosen record and open the
 * map; for a win they leave the map and return to it with a made-up result, as the game screen
 * does. A win on the reached level is recorded when the pin lands, and gifts follow a little later
 * and only over the map. Stops, marks and stars are arrays by level, with level 1 at index 0.
 */
using Nimbrasoft.Quorvel.App.Screens.Game.Tutorial;

namespace Nimbrasoft.Quorvel.App.Tests.Map;

public sealed class MapTests
{
    /// <summary>
    /// Stars on the reached level mean that it has been won, so with 200 reached and starred the
    /// pin stands on 201. Records beyond the last level, such as 476 or 480, keep it on 475.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(12, false, 12)]
    [InlineData(200, false, 200)]
    [InlineData(200, true, 201)]
    [InlineData(476, false, 475)]
    [InlineData(480, false, 475)]
    public void ShowsTheStoredProgress(int levelReached, bool hasStarsThere, int pinLevel)
    {
        // Without stars there, they go to key 0, which is no level and leaves the real ones
        // without any.
        using var game = Boot(levelReached, out var map, player => player.StarsAchieved![hasStarsThere ? levelReached : 0] = 2);

        Assert.Equal(pinLevel, PinLevel(map));
        Assert.Equal($"{pinLevel}", game.TextOf("ReachedLevel"));
        // The stops up to one past the pin must exist as soon as the map opens; the rest may
        // follow. Near the end the total caps this number.
        Assert.True(map.AchievedLevels.Count >= Math.Min(pinLevel + 1, MapView.TotalLevels));

        // The farther stops come a few a frame, and take their state as they come.
        game.RunUntil(() => !map.StopBuilder.Enabled);
        var levels = Enumerable.Range(1, MapView.TotalLevels).ToList();
        Assert.Equal(levels.Select(level => level < pinLevel), map.AchievedLevels.Select(mark => mark.IsActive));
        var stored = game.Player.StarsAchieved!;
        Assert.Equal(levels.Select(level => stored.GetValueOrDefault(level)), levels.Select(level => StarsShown(map, level)));
        Assert.Equal(levelReached > 25, game.IsVisible("PiggyBankButton"));
    }

    [Fact]
    public void KeepsAWinWhenTheWindowClosesWhileThePinIsInTheAir()
    {
        using var game = TestGame.Boot(new() { LevelReached = 12 });
        game.Open<MapView>(map => map.OnMoveToNextLevel(TestGame.WonWith(stars: 2), finishedLevel: 12));
        // The record still holds 12 because the pin has not landed. Closing the window must store
        // the win that is under way, or the restart would lose it.
        Assert.Equal(12, game.Player.LevelReached);

        game.Restart();
        Assert.Equal((13, 2), (game.Player.LevelReached, game.Player.StarsAchieved![12]));
    }

    [Fact]
    public void FollowsTheRecordWithThePinNearTheMiddleAndInReachAtEveryLevel()
    {
        // The gift level is set to the end so that no gift covers the map, and the stars are
        // emptied because a starred level would push the pin one further.
        using var game = Boot(26, out var map, player => (player.GiftLevel, player.StarsAchieved) = (MapView.TotalLevels, []));

        for (var level = MapView.TotalLevels; level >= 1; level--)
        {
            var player = game.Player;
            player.LevelReached = level;
            // The map takes its state from the stored record, so the change is saved before the
            // map is told that it was entered again.
            game.Application.FileRepository.SetItem(player);
            map.OnNavigatedTo(new NavigationContext([], map, true, false, true));

            Assert.Equal(level, PinLevel(map));
            Assert.InRange(map.Pin.WorldPosition.Y, GameScreen.Units.Y * 0.33f, GameScreen.Units.Y * 0.6f);
            Assert.True(game.CanTap(map.Pin));
            // The mark of the level before has index level minus 2, and level 1 has none before
            // it.
            Assert.True(level == 1 || game.CanTap(map.AchievedLevels[level - 2]));
            Assert.False(map.AchievedLevels[level - 1].IsActive);
        }
    }

    [Fact]
    public void StopsLeaveRoomForEachOtherAndTheirStars()
    {
        var stops = MapRoad.Stops;
        // Pairing each stop with the earlier ones measures every pair once, so stops that are
        // neighbours only on a winding stretch count too.
        var gaps = stops.SelectMany((stop, index) => stops.Take(index).Select(other => Vector2.Distance(stop, other)));

        Assert.InRange(gaps.Min(), 15.5f, 20);
        Assert.All(stops, stop => Assert.InRange(stop.X, 10, MapRoad.Width - 10));
    }

    [Fact]
    public void AWinIsRecordedWhenThePinLands()
    {
        using var game = Boot(12, out var map);
        // Taken before the leap: index 11 is the stop of level 12 and index 12 that of level 13.
        var (from, to) = (map.PinPositions[11].LocalPosition, map.PinPositions[12].LocalPosition);

        ComeBackFromWinning(game, level: 12, stars: 2);
        game.Run(0.2f);
        // Higher than both stops means that the pin is in the air, and until it lands the record
        // must not change.
        Assert.True(map.Pin.LocalPosition.Y > Math.Max(from.Y, to.Y));
        Assert.Equal(12, game.Player.LevelReached);

        // After 0.45 seconds in all the pin has landed, and the level and its stars are both
        // recorded.
        game.Run(0.25f);
        Assert.Equal((13, 13), (PinLevel(map), game.Player.LevelReached));
        Assert.Equal((2, 2), (StarsShown(map, 12), game.Player.StarsAchieved![12]));

        // Leaving in the middle of their entrance must not freeze the mark and the stars at the wrong size.
        game.Tap("HowToPlayButton");
        game.Run(2);
        Assert.All([map.AchievedLevels[11], .. map.LevelStars[11].Children], item => Assert.Equal(Vector2.One, item.Scale));
        Assert.True(map.AchievedLevels[11] is { IsActive: true, Opacity: 1 });
    }

    /// <summary>
    /// A replay, or the last level, gives the pin nowhere to go. The better of the stored and the
    /// new stars stays, so 3 stored and 2 won remain 3, while winning level 475 for the first time
    /// still raises the record to 476.
    /// </summary>
    [Theory]
    [InlineData(12, 5, 2, 3, 12)]
    [InlineData(12, 5, 3, 2, 12)]
    [InlineData(475, 475, 0, 2, 476)]
    [InlineData(476, 470, 1, 3, 476)]
    [InlineData(476, 475, 3, 1, 476)]
    [InlineData(476, 475, 1, 3, 476)]
    public void WithoutAJumpNeitherStarsNorTheLevelReachedGoDown(int reached, int level, int stored, int won, int reachedAfter)
    {
        using var game = Boot(reached, out var map, player => player.StarsAchieved![level] = stored);

        ComeBackFromWinning(game, level, won);
        game.Run(2);

        var best = Math.Max(stored, won);
        Assert.Equal((best, best), (StarsShown(map, level), game.Player.StarsAchieved![level]));
        Assert.Equal((Math.Min(reached, 475), reachedAfter), (PinLevel(map), game.Player.LevelReached));
        Assert.Same(map, game.TopView);
    }

    /// <summary>
    /// Level 1 and level 50 bring a gift, 24 and 474 do not.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(24, false)]
    [InlineData(50, true)]
    [InlineData(474, false)]
    public void TheGiftFollowsTheMarkAtTheEndOfAChapter(int level, bool isGiftDue)
    {
        using var game = Boot(level, out var map);

        ComeBackFromWinning(game, level, stars: 1);
        // The gift has to leave time for the pin, mark and stars: it is not there after 1.1
        // seconds but is after 1.5.
        game.Run(1.1f);
        Assert.Same(map, game.TopView);
        game.Run(0.4f);

        Assert.Equal(isGiftDue, game.TopView is EndOfChapterGiftView);
    }

    [Theory]
    [InlineData("HowToPlayButton")]
    [InlineData("AddCoinsButton")]
    [InlineData("Pin")]
    public void ADueGiftWaitsUntilTheMapIsOnTop(string button)
    {
        using var game = Boot(50, out var map);
        ComeBackFromWinning(game, level: 50, stars: 1);
        // Tapped one frame after the return, while the pin is still in the air.
        game.Tap(button);

        game.Run(3);
        // Leaving the map does not hold up the record, only the gift, which must not open over
        // another view.
        Assert.Equal(51, game.Player.LevelReached);
        Assert.False(game.TopView is MapView or EndOfChapterGiftView);

        game.Back();
        game.WaitFor<EndOfChapterGiftView>(seconds: 0.3f);
    }

    [Fact]
    public void APlayerWhoIsQuickerThanTheGiftGetsItBeforeTheNextLevel()
    {
        using var game = Boot(1, out _);
        ComeBackFromWinning(game, level: 1, stars: 1);
        // Stops at the moment of landing, before the gift's own delay has passed. The tap on the
        // pin must then bring the gift instead of the play menu.
        game.RunUntil(() => game.Player.LevelReached == 2);

        game.Tap("Pin");

        Assert.IsType<EndOfChapterGiftView>(game.TopView);
    }

    [Fact]
    public void AFullBankWaitsForTheMapToo()
    {
        // Nine deposits, for levels 32 to 40, make the bank full.
        using var game = Boot(40, out _, player => player.PiggyBank = [.. Enumerable.Range(32, 9)]);
        ComeBackFromWinning(game, level: 40, stars: 3);
        game.Tap("HomeButton");
        game.Run(2);
        Assert.IsType<HomeView>(game.TopView);

        // No time passes after this tap, so the bank has to open together with the map.
        game.Tap("PlayButton");

        Assert.IsType<PiggyBankView>(game.TopView);
    }

    [Theory]
    [InlineData("Pin", typeof(PlayMenuView))]
    [InlineData("AddLivesButton", typeof(BuyLivesMenuView))]
    [InlineData("AddCoinsButton", typeof(StoreView))]
    [InlineData("PiggyBankButton", typeof(PiggyBankView))]
    [InlineData("HowToPlayButton", typeof(HowToPlayView))]
    [InlineData("SettingsButton", typeof(Screens.Settings.SettingsView))]
    [InlineData("HomeButton", typeof(HomeView))]
    public void ButtonsLeadToTheirViews(string button, Type view)
    {
        // At level 30 the piggy bank button is already shown, which needs a record above 25.
        using var game = Boot(30, out _);

        game.Tap(button);

        Assert.IsType(view, game.TopView);
    }

    [Fact]
    public void OnlyPassedLevelsCanBeReplayedAndTheFirstBeginsWithTheTutorial()
    {
        using var game = Boot(3, out var map);

        // Index 4 is the stop of level 5, which is not reached yet, so the tap goes to its place
        // on the screen and must do nothing.
        game.TapAt(TestHost.CenterOf(map.PinPositions[4]));
        Assert.Same(map, game.TopView);

        game.Tap("Level2Button");
        game.WaitFor<PlayMenuView>(seconds: 0);
        Assert.Equal("2", game.TextOf("LevelNumber"));
        game.Back();

        game.Tap("Level1Button");
        game.WaitFor<TutorialView>(seconds: 0);
        // Leaving the tutorial leads on to the play menu and not back to the map.
        game.Back();
        game.WaitFor<PlayMenuView>(seconds: 0);
        Assert.Equal("1", game.TextOf("LevelNumber"));
    }

    [Fact]
    public void WithoutLivesTheOfferReturnsAfterTheStoreButNotAfterARefusal()
    {
        using var game = Boot(9, out var map, player => player.Lives = 0);
        game.Tap("Pin");
        game.WaitFor<BuyLivesMenuView>(seconds: 0);

        game.Tap("StoreButton");
        game.WaitFor<StoreView>(seconds: 0);
        // Coming back from the store repeats the offer, since the player may now have coins.
        // Leaving the offer itself counts as a refusal, and the second that follows would show it
        // if it returned.
        game.Back();
        game.WaitFor<BuyLivesMenuView>(seconds: 0);

        game.Back();
        game.Run(1);
        Assert.Same(map, game.TopView);
    }

    /// <summary>
    /// The adjustment is part of the progress handed over at boot, so the record is ready before
    /// the map opens. The caller disposes of the game.
    /// </summary>
    private static TestGame Boot(int levelReached, out MapView map, Action<Model.Player>? adjust = null)
    {
        var game = TestGame.Boot(new() { LevelReached = levelReached, Adjust = adjust });
        map = game.Open<MapView>();
        return game;
    }

    /// <summary>Returns to the map as the game screen does, with a result of the test's choice.</summary>
    private static void ComeBackFromWinning(TestGame game, int level, int stars)
    {
        // Going home first makes the map a view that is entered again. The result is handed over
        // before the next frame, so the leap starts from the old stop.
        game.Open<HomeView>();
        var status = new GameStatus([], [], isEndOfGame: true, isWin: true, false, false, 0, 0, 0, 0, stars, [], null, 0, 0);
        game.Views.NavigateToView<MapView>(isBackNavigation: true).OnMoveToNextLevel(status, level);
        game.Frame();
    }

    /// <summary>
    /// Gives 0 while the pin is at no stop, for instance in the air, because a failed search
    /// returns -1.
    /// </summary>
    private static int PinLevel(MapView map) =>
        Array.FindIndex(map.PinPositions, anchor => Vector2.Distance(anchor.WorldPosition, map.Pin.WorldPosition) < 0.01f) + 1;

    /// <summary>
    /// A star counts only if its parents are active as well, so stars under a hidden stop are not
    /// taken as shown.
    /// </summary>
    private static int StarsShown(MapView map, int level) =>
        map.LevelStars[level - 1].Children.Count(star => star.IsActiveInHierarchy);
}
