/*
 * Follows whole journeys through the app, from a new player's first start to the win of the last
 * level, with stored progress carried over restarts. The tests move from screen to screen with
 * small helpers that wait for a view and its button before tapping, since transitions take game
 * time. Most of them win a level through one shared helper that presses on to the map, and then
 * compare the player's record with the texts and marks shown there.
 */
using Nimbrasoft.Quorvel.App.Screens.Game.Tutorial;

namespace Nimbrasoft.Quorvel.App.Tests;

/// <summary>The road from the first start to the last level, across all the screens that it leads through.</summary>
public sealed class JourneyTests
{
    /// <summary>
    /// The two ones are the only tiles, so the first merge makes a 2. Rules asking for a 2 are met
    /// by it, and rules asking for a 3 are not.
    /// </summary>
    private const string OneMerge = "1 1 . . / . . . . / . . . . / . . . .";

    [Fact]
    public void ANewPlayerWithOnlyAMouseWinsTheFirstLevelAndKeepsTheGift()
    {
        using var game = TestGame.Boot();
        game.PlaysByMouse = true;
        Tap<TermsView>(game, "AcceptButton");
        Tap<HomeView>(game, "PlayButton");
        Tap<MapView>(game, "Pin");
        game.WaitFor<TutorialView>();
        // The tutorial is worked through with one swipe in each direction, with a second in
        // between for it to react.
        foreach (var move in new[] { Move.Right, Move.Down, Move.Up, Move.Left })
        {
            game.Swipe(move);
            game.Run(1);
        }

        game.Tap("LetsPlayButton");
        Tap<PlayMenuView>(game, "PlayButton");
        var stars = WinAndReturn(game);

        var map = game.Views.GetView<MapView>();
        // The pin leaps in an arc, so shortly after the return it must be more than 5 units above
        // the stop of level 2, which has index 1.
        game.RunUntil(() => map.Pin.LocalPosition.Y > map.PinPositions[1].LocalPosition.Y + 5, seconds: 0.4f);
        game.WaitFor<EndOfChapterGiftView>();
        Assert.True(game.IsVisible("LevelOneWinningChapterGiftText"));
        // The gift may be coins, lives or boosters, so the test compares the three together and
        // expects only that something changed.
        var before = Belongings(game);
        OpenGift(game);
        var after = Belongings(game);
        Assert.NotEqual(before, after);

        game.Restart();
        Tap<HomeView>(game, "PlayButton");
        // Three seconds are long enough for a gift offered twice to cover the map.
        game.Run(3);
        map = Assert.IsType<MapView>(game.TopView);
        Assert.Equal(after, Belongings(game));
        Assert.Equal(("2", $"{after.Coins}"), (game.TextOf("ReachedLevel"), game.TextOf("Coins")));
        Assert.Equal(stars, map.LevelStars[0].Children.Count(star => star.IsActive));
        Assert.True(game.CanTap(game.Find("Level1Button")));
    }

    [Fact]
    public void AReplayEarnsStarsAndLeavesThePinWhereItIs()
    {
        // Level 9 starts without stars, so the stars found there later can only come from this
        // replay.
        using var game = OnTheMap(new() { LevelReached = 12, Adjust = player => player.StarsAchieved![9] = 0 });

        game.Tap("Level9Button");
        Tap<PlayMenuView>(game, "PlayButton");
        var stars = WinAndReturn(game);
        game.Run(2);

        Assert.InRange(stars, 1, 3);
        // Winning an already passed level changes its stars but neither the level reached nor the
        // five lives.
        Assert.Equal((12, stars, 5), (game.Player.LevelReached, game.Player.StarsAchieved![9], game.Player.Lives));
        Assert.Equal("12", game.TextOf("ReachedLevel"));
    }

    [Fact]
    public void APlayerWhoLosesTheLastLifeBuysAnotherAndPlaysOn()
    {
        using var game = OnTheMap(new() { LevelReached = 11, Lives = 1, Coins = 10 });
        StartReachedLevel(game);
        game.Lose();
        game.Run(2);
        game.Tap("MapButton");
        game.WaitFor<MapView>();
        Assert.Equal(("0", 11), (game.TextOf("Lives"), game.Player.LevelReached));

        game.Tap("Pin");
        Tap<BuyLivesMenuView>(game, "BuyLivesButton0");
        // The same view stays open for the confirmation, hence a second tap in it.
        Tap<BuyLivesMenuView>(game, "YesButton");
        Tap<PlayMenuView>(game, "PlayButton");
        game.WaitForBoard();

        // One life costs 6 of the 10 coins, which leaves 4, and the level opened is still the one
        // that was lost.
        Assert.Equal((11, 1, 4), (game.GameView.CurrentLevel, game.Player.Lives, game.Player.Coins));
    }

    [Fact]
    public void BoughtMovesCarryALevelToItsWin()
    {
        using var game = OnTheMap(new() { LevelReached = 11, Coins = 7 });
        // With one move and a target of 3 the game has to run out of moves, since the merge of two
        // ones yields only a 2.
        game.StartBoard(OneMerge, rules => (rules.TargetTile, rules.MaxMovesAllowed) = (3, 1));
        game.PlayUntilOutOfMoves();

        game.Tap("YesButton");
        game.RunUntil(() => game.Status.MovesLeft == 7);
        WinAndReturn(game);
        game.Run(1);

        // The extra moves cost 5 of the 7 coins, and the win still counts in full: the next level
        // is reached and no life is lost.
        Assert.Equal(("12", "2", "5"), (game.TextOf("ReachedLevel"), game.TextOf("Coins"), game.TextOf("Lives")));
    }

    [Fact]
    public void TheFirstChapterEndsWithAGiftAndThePiggyBankFillsUntilItBreaks()
    {
        using var game = OnTheMap(new() { LevelReached = 25 });
        Assert.False(game.IsVisible("PiggyBankButton"));
        StartReachedLevel(game);
        WinAndReturn(game);
        game.WaitFor<EndOfChapterGiftView>();
        Assert.True(game.IsVisible("EndOfChapterGiftText"));
        OpenGift(game);
        Tap<PiggyBankView>(game, "OKButton");
        game.WaitFor<MapView>();
        // Read after the gift, which may itself hold coins, so that the later difference comes
        // from the bank alone.
        var coins = game.Player.Coins;

        // Eight wins with three stars, levels 26 to 33, bring the bank to 45 of 50; the win of
        // level 34 fills it.
        for (var level = 26; level < 34; level++)
        {
            WinWithThreeStars(game, level);
            game.Run(2);
        }

        game.Tap("PiggyBankButton");
        Assert.Equal("45/50", game.WaitFor<PiggyBankView>().CoinsInPiggyBank.Value);
        game.Tap("CloseButton");
        WinWithThreeStars(game, level: 34);
        // A full bank opens and leaves without a tap. Its 50 coins go to the player and its list
        // of deposits is emptied.
        game.WaitFor<PiggyBankView>(seconds: 1);
        game.WaitFor<MapView>();

        Assert.Equal((coins + 50, 35), (game.Player.Coins, game.Player.LevelReached));
        Assert.Equal($"{coins + 50}", game.TextOf("Coins"));
        Assert.Empty(game.Player.PiggyBank ?? []);
    }

    [Fact]
    public void ABankThatFillsAtTheEndOfAChapterBreaksInFullBeforeTheOneGift()
    {
        // Eight deposits, for levels 30 to 37, leave the bank one short, so the win of level 50
        // fills it at the very end of a chapter.
        var deposits = Enumerable.Range(30, 8);
        using var game = OnTheMap(new() { LevelReached = 50, Adjust = player => player.PiggyBank = [.. deposits] });

        WinWithThreeStars(game, level: 50);
        game.WaitFor<PiggyBankView>(seconds: 1);
        game.RunUntil(() => game.TopView is not PiggyBankView);
        // Two frames after the bank has gone the map is on top with all 50 coins paid, and the
        // gift has not opened yet.
        game.Frame(2);
        Assert.IsType<MapView>(game.TopView);
        Assert.Equal("50", game.TextOf("Coins"));

        OpenGift(game);
        // A second gift would have opened within these seconds.
        game.Run(3);
        Assert.IsType<MapView>(game.TopView);
        Assert.Equal(51, game.Player.GiftLevel);
    }

    [Fact]
    public void WinningTheLastLevelEndsTheRoadForGood()
    {
        using var game = OnTheMap(new() { LevelReached = 475 });
        StartReachedLevel(game);
        var stars = WinAndReturn(game);
        game.Run(3);
        Assert.IsType<MapView>(game.TopView);

        game.Restart();
        Tap<HomeView>(game, "PlayButton");
        game.WaitFor<MapView>();
        // Replaying level 474 after the end must neither lower the record of 476 nor touch the
        // stars of level 475.
        WinWithThreeStars(game, level: 474);
        game.Run(3);

        Assert.Equal((476, stars), (game.Player.LevelReached, game.Player.StarsAchieved![475]));
        // The record of 476 points past the last level, so the pin has to stay on 475 and offer
        // that one again.
        game.Tap("Pin");
        game.WaitFor<PlayMenuView>();
        Assert.Equal("475", game.TextOf("LevelNumber"));
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    private static TestGame OnTheMap(Progress progress)
    {
        var game = TestGame.Boot(progress);
        Tap<HomeView>(game, "PlayButton");
        game.WaitFor<MapView>();
        return game;
    }

    private static void Tap<TView>(TestGame game, string button)
        where TView : View
    {
        game.WaitFor<TView>();
        // A view can be on top before its button appears, for instance while it is still being
        // animated.
        game.RunUntil(() => game.IsVisible(button));
        game.Tap(button);
    }

    private static void StartReachedLevel(TestGame game)
    {
        game.Tap("Pin");
        Tap<PlayMenuView>(game, "PlayButton");
    }

    /// <returns>The stars won.</returns>
    private static int WinAndReturn(TestGame game)
    {
        var stars = game.Win().GameStatus!.StarsAchieved;
        game.RunUntil(() => game.IsVisible("NextButton"));

        // The button shows while the piggy bank is still fading out, and works once that has gone.
        game.Run(1);
        game.Tap("NextButton");
        game.WaitFor<MapView>(seconds: 1);
        return stars;
    }

    private static void WinWithThreeStars(TestGame game, int level)
    {
        // Making a 2 wins at once, and thresholds of 1, 2 and 3 points are so low that this single
        // merge earns all three stars.
        game.StartBoard(OneMerge, rules => (rules.TargetTile, rules.StarsThresholds) = (2, [1, 2, 3]), level);
        WinAndReturn(game);
    }

    private static void OpenGift(TestGame game)
    {
        Tap<EndOfChapterGiftView>(game, "GiftBox2");
        Tap<EndOfChapterGiftView>(game, "OkButton");
    }

    /// <summary>
    /// A player without an inventory counts as having no boosters. Tuples compare by value, so two
    /// results can be checked directly for equality.
    /// </summary>
    private static (int Coins, int Lives, int Boosters) Belongings(TestGame game) =>
        (game.Player.Coins, game.Player.Lives, game.Player.Inventory?.Values.Sum() ?? 0);
}
