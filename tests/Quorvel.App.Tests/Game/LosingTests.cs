/*
 * Checks how a game is lost, by running out of moves or by a locked board, and what can still save
 * it. Running out leads to the offer of seven more moves, then to the store if coins are short; a
 * locked board leads to the boosters if one can be used. Declining costs a life and shows the game
 * over controls. LastMove and ShortOfCoins bring a game to the start of these paths, and most
 * boards allow one move so that a single swipe is enough.
 */
namespace Nimbrasoft.Quorvel.App.Tests.Game;

public sealed class LosingTests
{
    /// <summary>
    /// The only tile stands one cell from the left edge, so a swipe to the left is valid and uses
    /// up the single move, while the board stays far from locked.
    /// </summary>
    private const string Open = ". 9 . . / . . . . / . . . . / . . . .";

    // One swipe to the left locks it, whichever tile comes.
    private const string NearlyLocked = ". 7 8 / 9 # o / 7 8 9 / 8 9 7";

    /// <summary>
    /// The counter takes one second to the middle, another until the offer and half a second home;
    /// slow animation makes each ten times longer.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 10)]
    public void The_empty_counter_comes_to_the_middle_and_goes_home_under_the_offer(bool isSlow, float slowness)
    {
        using var game = LastMove(Open);
        game.Application.PlayerPreferences.IsSlowAnimation = isSlow;
        var counter = game.GameView.MovesCounter;
        var home = PlaceOf(counter);
        game.Play(Move.Left);

        Assert.Equal(slowness, game.SecondsUntil(() => counter.SceneObject.Scale.X == 2.5f), 0.05);
        Assert.Equal((game.GameView.GameSpace.WorldPosition, true), (counter.SceneObject.WorldPosition, counter.WarnLastMoves));
        Assert.Equal(slowness, game.SecondsUntil(() => game.TopView is LevelExtendView), 0.07);
        // The offer is already on top here, so the way home is measured beneath it.
        Assert.Equal(0.5 * slowness, game.SecondsUntil(() => PlaceOf(counter) == home), 0.05);
        Assert.Equal((false, false), (counter.WarnLastMoves, game.AreControlsOn()));
    }

    [Theory]
    [InlineData("buy")]
    [InlineData("restart")]
    [InlineData("leave")]
    public void The_counter_gets_home_whatever_the_player_does_on_its_way_back(string choice)
    {
        // Five coins are exactly the price of the first extension.
        using var game = LastMove(Open, coins: 5);
        var home = PlaceOf(game.GameView.MovesCounter);
        game.Play(Move.Left);
        game.RunUntil(() => game.TopView is LevelExtendView);
        // Two frames are far less than the half second home, and the next check makes sure that
        // the choice really falls during the flight.
        game.Frame(2);
        Assert.NotEqual(home, PlaceOf(game.GameView.MovesCounter));
        if (choice == "leave")
        {
            game.StartLevel(1);
        }
        else
        {
            game.Tap(choice == "buy" ? "YesButton" : "NoButton");
            game.Frame(2);
        }

        if (choice == "restart")
        {
            game.Tap("RestartButton");
        }

        // Long enough for the flight and for whatever the choice started, so a leftover animation
        // would show as a displaced counter.
        game.Run(3);
        Assert.Equal((home, false), (PlaceOf(game.GameView.MovesCounter), game.GameView.MovesCounter.WarnLastMoves));
        Assert.True(game.GameView.IsActive && game.AreControlsOn());
        game.GameView.ShouldShow(game.Status.Board);
    }

    [Fact]
    public void Seven_moves_can_be_bought_six_times_at_rising_prices_also_across_restarts()
    {
        using var game = TestGame.Boot(new() { LevelReached = 20, Coins = 300 });
        game.StartBoard(". 9 . . . / . . . . . / . . . . . / . . . . . / . . . . .", rules => rules.MaxMovesAllowed = 1);
        // The balances give the prices 5, 10, 25, 50, 80 and 100, together 270 of the 300 coins.
        foreach (var coinsLeft in new[] { 295, 285, 260, 210, 130, 30 })
        {
            game.PlayToEnd(Ending.OutOfMoves);
            Assert.True(game.GameView.BoardViewState!.IsAnimatingEndOfGame);
            game.WaitFor<LevelExtendView>();
            game.Tap("YesButton");
            game.WaitForBoard();
            Assert.Equal((coinsLeft, "7", true), (game.Player.Coins, game.TextOf("MovesCounter"), game.AreControlsOn()));
            // Restarting after the third purchase shows that the number of extensions is saved
            // with the game; otherwise the next one would cost 5 again instead of 50.
            if (coinsLeft == 260)
            {
                game.Restart();
            }
        }

        // After six purchases the seventh end goes straight to the restart button, with no offer
        // to answer, and costs the one life.
        game.PlayToEnd(Ending.OutOfMoves);
        game.RunUntil(() => game.IsVisible("RestartButton"));
        Assert.Equal([1L, 2, 3, 4, 5, 6], game.Reported("GameExtended").Select(item => (long)item.Params!["Count"]!).Order());
        Assert.Equal(4, game.Player.Lives);
    }

    /// <summary>
    /// The life is taken before the buttons are chosen: from two lives one is left and a restart is
    /// possible, from one life none is.
    /// </summary>
    [Theory]
    [InlineData(2, "RestartButton", "NoLivesText")]
    [InlineData(1, "NoLivesText", "RestartButton")]
    public void Declining_costs_one_life_and_the_map_is_then_one_step_away(int lives, string shown, string hidden)
    {
        using var game = LastMove(Open, lives: lives);
        game.Lose();
        Assert.Equal((true, false, false), (game.IsVisible(shown), game.IsVisible(hidden), game.IsVisible("GameSpace")));
        // A lost game must not be saved by a pause, or it could be resumed after its life was
        // paid.
        game.SetPaused(true);
        Assert.False(game.Application.PlayerPreferences.HasSavedGame);
        game.SetPaused(false);

        game.Tap("MapButton");
        // The short limit leaves no room for the question asked when a running game is left. The
        // loss counts as a game over, not as a quit, and takes no second life.
        game.WaitFor<MapView>(seconds: 0.1f);
        Assert.Equal((lives - 1, 1, 0), (game.Player.Lives, game.Reported("GameOver").Count, game.Reported("GameQuit").Count));
        game.StartLevel(1);
        Assert.Equal((true, false), (game.IsVisible("GameSpace"), game.IsVisible("GameOverBackground")));
    }

    [Fact]
    public void Without_the_coins_the_purchase_is_tried_again_after_the_store()
    {
        using var game = ShortOfCoins();
        game.Tap("YesButton");
        game.WaitFor<StoreView>();
        // The purchase then goes through without another tap on the offer: 4 + 10 - 5 leaves 9
        // coins.
        game.Application.PlayerService.BuyCoins(10);
        game.Back();
        game.WaitForBoard();
        Assert.Equal((9, 7, 5), (game.Player.Coins, game.Status.MovesLeft, game.Player.Lives));
    }

    [Fact]
    public void Without_the_coins_a_no_loses_and_no_answer_brings_the_offer_back()
    {
        using var game = ShortOfCoins();
        // Going to the store without answering is no refusal, so the offer returns. Back on the
        // coins dialog, further down, is one, and it costs a life.
        game.Open<StoreView>();
        game.Back();
        game.WaitFor<LevelExtendView>(seconds: 1);
        game.Tap("YesButton");
        game.WaitFor<InsufficientCoinsView>();
        game.Back();
        Assert.Equal((4, 4, true), (game.Player.Coins, game.Player.Lives, game.IsVisible("RestartButton")));
    }

    [Fact]
    public void A_locked_board_shakes_and_without_a_usable_booster_is_lost()
    {
        using var game = GameScreenChecks.Playing(
            ". 7 8 / 9 # 6 / 7 8 9 / 8 9 7", progress: new() { Boosters = new() { [BoosterType.Fire] = 1 } });
        // Cell 3 holds the 9 at the left edge, which the swipe cannot move, so any shift seen
        // later comes from the shaking. Cell 4 is the hole, which has to stay still.
        var (tile, hole) = (game.TileOn(3), game.TileOn(4));
        var (start, holePosition, reach) = (tile.LocalPosition, hole.LocalPosition, Vector2.Zero);
        game.Play(Move.Left);
        var seconds = game.SecondsUntil(() =>
        {
            // Keeps the farthest shift on each axis as a fraction of the tile size. The condition
            // runs again and again while time passes, so it samples the whole shake and checks the
            // hole each time.
            reach = Vector2.Max(reach, Vector2.Abs(tile.LocalPosition - start) / tile.Size);
            Assert.Equal(holePosition, hole.LocalPosition);
            return game.IsVisible("RestartButton");
        });
        Assert.Equal(1.37, seconds, 0.06);
        Assert.True(Vector2.Distance(new Vector2(0.0495f), reach) < 0.001);
        Assert.Equal((start, 4), (tile.LocalPosition, game.Player.Lives));
    }

    [Theory]
    [InlineData("BackToPlayButton", 5)]
    [InlineData("EndLevelButton", 4)]
    public void Bought_moves_do_not_open_a_locked_board_so_the_boosters_are_offered_next(string answer, int lives)
    {
        // The five coins pay for one extension, and the Patch is the booster that can still help.
        var progress = new Progress { Coins = 5, Boosters = new() { [BoosterType.Fire] = 0, [BoosterType.Patch] = 1 } };
        using var game = GameScreenChecks.Playing(NearlyLocked, rules => rules.MaxMovesAllowed = 1, progress);
        game.Play(Move.Left);
        game.WaitFor<LevelExtendView>();
        game.Tap("YesButton");
        game.WaitFor<BoardFullView>();
        game.Tap(answer);
        game.Run(3);
        // Tells the two endings apart: on the locked board that goes on, the swipe fails with its
        // sound; after the level has ended it is ignored.
        game.Press(Key.Right);

        var goesOn = lives == 5;
        Assert.Equal((lives, goesOn, true), (game.Player.Lives, game.AreControlsOn(), game.GameView.IsActive));
        // Fire is highlighted although the player has none of it.
        Assert.Equal(goesOn ? [BoosterType.Fire, BoosterType.Patch] : [], game.GameView.BoostersPanel.HighlightedBoosters!);
        Assert.Equal(goesOn ? 1 : 0, game.TimesPlayed(AudioClips.SwipeFailedEffect));
    }

    /// <summary>
    /// The parent is part of the place, since the same position under another parent is not home.
    /// Rounding the position to two decimals keeps tiny float differences from failing the
    /// comparison.
    /// </summary>
    private static (SceneObject?, string, Vector2) PlaceOf(Component item) =>
        (item.SceneObject.Parent, $"{item.SceneObject.WorldPosition:0.00}", item.SceneObject.Scale);

    /// <summary>
    /// Playing sets the level reached itself, so only coins and lives matter here.
    /// </summary>
    private static TestGame LastMove(string board, int coins = 0, int lives = 5) =>
        GameScreenChecks.Playing(board, rules => rules.MaxMovesAllowed = 1, new() { Coins = coins, Lives = lives });

    /// <summary>
    /// Four coins are one short of the first price. The game is handed over with the coins dialog
    /// open, and the caller disposes it.
    /// </summary>
    private static TestGame ShortOfCoins()
    {
        var game = LastMove(Open, coins: 4);
        game.PlayUntilOutOfMoves();
        game.Tap("YesButton");
        game.WaitFor<InsufficientCoinsView>();
        return game;
    }
}
