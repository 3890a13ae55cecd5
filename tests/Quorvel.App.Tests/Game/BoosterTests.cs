/*
 * Takes boosters through their whole course: gift or purchase, choice of tiles, use, animation,
 * cancelling and restart. Most tests set up a small board and then compare three things that must
 * agree: the engine's board, the tiles on screen and the number of boosters left. Controls are off
 * while a booster is animated, so tests wait for them, and then for the board, before they look or
 * swipe. TargetsOf picks valid cells for a booster from the current board, and has to be asked
 * again after each use because the board has changed.
 */
using Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

namespace Nimbrasoft.Quorvel.App.Tests.Game;

public sealed class BoosterTests
{
    /// <summary>
    /// Counted from 0, Fire can take cells 1 and 5, Patch cells 3 and 7, and cell 8 is empty. The
    /// numbers are at 0, 2, 4 and 6, with equal ones at 0 and 4.
    /// </summary>
    private const string Mixed = "2 o 3 / # 2 o / 4 # .";

    private static readonly Progress ThreeOfEach = new()
    {
        Boosters = Enum.GetValues<BoosterType>().ToDictionary(type => type, _ => 3),
    };

    /// <summary>
    /// Each booster runs on two boards of different shape, once at 30 and once at 144 frames a
    /// second.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.LuckySwirl, Mixed, 30)]
    [InlineData(BoosterType.LuckySwirl, "2 3 4 5 6 / o # 2 3 4 / . . # . o / 7 8 9 . . / . . . . . / 2 . . . 3", 144)]
    [InlineData(BoosterType.TileSwap, Mixed, 144)]
    [InlineData(BoosterType.TileSwap, "2 o . 3 / . # . . / 4 . # 5 / 6 . . o", 30)]
    [InlineData(BoosterType.Fire, Mixed, 30)]
    [InlineData(BoosterType.Fire, "o 2 . . o / . 3 # . . / 4 . . . . / . . 5 . 6", 144)]
    [InlineData(BoosterType.Patch, Mixed, 144)]
    [InlineData(BoosterType.Patch, "# 2 . / . . # / 3 o . / . 4 .", 30)]
    public void Each_booster_used_twice_leaves_the_engine_board_on_screen_and_the_controls_on(
        BoosterType type, string board, float framesPerSecond)
    {
        using var game = GameScreenChecks.Playing(board, progress: ThreeOfEach);
        game.FramesPerSecond = framesPerSecond;
        for (var use = 1; use <= 2; use++)
        {
            // A copy, so that the later comparison sees the board as it was before the booster.
            int[] before = [.. game.Status.Board];
            game.StartBooster(type, TargetsOf(type, before));
            Assert.False(game.AreControlsOn());
            // A swipe during the animation must be ignored. If it were let through or kept for
            // later, the move count below would not be 0.
            game.Press(Key.Left);
            game.RunUntil(game.AreControlsOn, seconds: 30);
            game.WaitForBoard();

            game.GameView.ShouldShow(game.Status.Board);
            Assert.Equal(0, game.Status.MovesCount);
            Assert.Equal(3 - use, game.Player.Inventory![$"{type}"]);
            Assert.Equal($"{3 - use}", game.TagOf(type).FindAllBelow<Text>().Single(text => text.SceneObject.Name == "Count").Value);
            if (type != BoosterType.LuckySwirl)
            {
                Assert.NotEqual(before, [.. game.Status.Board]);
            }
        }

        Assert.Equal(2, game.Reported("BoosterApplied").Count);
        // The pictures that fly during an animation are children of this panel, and none may be
        // left behind after it.
        Assert.DoesNotContain(game.GameView.BoostersPanel.SceneObject.Children, child => child.Name.EndsWith("Booster Image"));
        game.Play(Move.Left, Move.Right, Move.Up, Move.Down);
        // Some of the four swipes may move nothing and so not count, hence only a count other than
        // 0 is asked for.
        Assert.NotEqual(0, game.Status.MovesCount);
        AfterTheLastShake(game).ShouldShow(game.Status.Board);
    }

    /// <summary>
    /// A tap beyond the booster's limit drops the oldest choice: 0, 2, 4 leaves 2 and 4. Cells 0
    /// and 4 can both be chosen but hold equal numbers, so the swap stays disabled. For TileSwap,
    /// cell 1 is accepted while 3 and 7, which hold tiles for Patch, are not. LuckySwirl takes no
    /// cells and is ready at once.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.TileSwap, new[] { 0, 2, 4 }, new[] { 2, 4 }, true)]
    [InlineData(BoosterType.TileSwap, new[] { 0, 4 }, new[] { 0, 4 }, false)]
    [InlineData(BoosterType.TileSwap, new[] { 1, 3, 7 }, new[] { 1 }, false)]
    [InlineData(BoosterType.Fire, new[] { 1, 5 }, new[] { 5 }, true)]
    [InlineData(BoosterType.Fire, new[] { 0, 3 }, new int[0], false)]
    [InlineData(BoosterType.Patch, new[] { 3, 7 }, new[] { 7 }, true)]
    [InlineData(BoosterType.LuckySwirl, new[] { 0, 1, 3 }, new int[0], true)]
    public void Tapping_cells_chooses_only_the_tiles_the_booster_takes_and_the_latest_ones(
        BoosterType type, int[] taps, int[] chosen, bool canUse)
    {
        using var game = GameScreenChecks.Playing(Mixed, progress: ThreeOfEach);
        game.ChooseBooster(type, taps);

        Assert.Equal(chosen, ChosenCells(game));
        Assert.Equal(canUse, game.GameView.BoostersPanel.IsUseEnabled);
        var selectable = OccupiedCells(game).Where(cell => game.TileOn(cell).Find<SelectableTile>() is { IsEnabled: true });
        var values = game.Status.Board;
        // Checks one direction only: a tile that can be tapped must suit the booster. For a
        // booster without selectable tiles the list is empty and this passes.
        Assert.All(selectable, cell => Assert.True(GameInputHandler.IsSelectable(type, values[cell])));
    }

    [Theory]
    [InlineData("CloseButton")]
    [InlineData("back key")]
    public void Cancelling_costs_nothing_and_lets_the_board_go(string way)
    {
        using var game = GameScreenChecks.Playing(Mixed, progress: ThreeOfEach);
        var board = game.Status.Board;
        game.ChooseBooster(BoosterType.TileSwap, 0, 2);
        Action cancel = way == "back key" ? game.Back : () => game.Tap(way);
        cancel();
        // Gives the dialog time to leave before the board, the controls and the dialog's children
        // are examined.
        game.Run(0.6f);

        Assert.Equal((board, 3, true), (game.Status.Board, game.Player.Inventory!["TileSwap"], game.AreControlsOn()));
        // Tiles without the selectable component pass as well; what must not remain is one that is
        // still chosen or still open to choice.
        Assert.All(game.Tiles, tile => Assert.False(tile.Find<SelectableTile>() is { IsOn: true } or { IsEnabled: true }));
        Assert.DoesNotContain(game.GameView.BottomPaperDialog.Children, child => child.IsActive);
        Assert.Empty(game.Reported("BoosterApplied"));
        game.Play(Move.Down);
        Assert.Equal(1, game.Status.MovesCount);
    }

    /// <summary>
    /// The boards lack what the booster needs. Fire finds no tile to burn on the first, and on the
    /// second such a tile but no number beside it. Patch finds no hole, and TileSwap finds only
    /// equal numbers.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.Fire, "2 3 . / # 2 . / . . 4")]
    [InlineData(BoosterType.Fire, "o . . / # # . / . . .")]
    [InlineData(BoosterType.Patch, "2 o 3 / . 2 o / 4 . 5")]
    [InlineData(BoosterType.TileSwap, "2 . . / # 2 . / . # 2")]
    public void A_booster_that_cannot_be_used_now_says_why_and_can_only_be_closed(BoosterType type, string board)
    {
        using var game = GameScreenChecks.Playing(board, progress: ThreeOfEach);
        game.ChooseBooster(type);

        var why = game.Application.LocalizationService.GetValue($"CannotUse{type}BoosterDetail");
        Assert.NotEmpty(why);
        Assert.Equal((why, false, true), (game.TextOf("BoosterDetail"), game.IsVisible("UseButton"), game.IsVisible("CrossImage")));
        // This tap must have no effect: the booster count is still 3 after the dialog is closed.
        game.Tap("UseBoosterImage");
        game.Tap("CloseButton");
        game.Run(0.6f);
        Assert.Equal((3, true), (game.Player.Inventory![$"{type}"], game.AreControlsOn()));
    }

    [Theory]
    [InlineData(6, BoosterType.LuckySwirl)]
    [InlineData(15, BoosterType.TileSwap)]
    [InlineData(61, BoosterType.Fire)]
    [InlineData(116, BoosterType.Patch)]
    public void A_booster_is_given_at_its_level_and_celebrated_on_its_own_tag(int level, BoosterType type)
    {
        using var game = TestGame.Boot(new() { LevelReached = level });
        game.Views.NavigateToView<GameView>().ConfigureForLevel(level);
        game.WaitFor<GiftBoosterView>();
        Assert.Equal("2", game.TextOf("BoosterAmount"));
        game.Tap("OkButton");
        // A short run, so that the celebration is still going on when the tags are examined; 2.5
        // seconds later the fireworks must be over.
        game.Run(0.2f);

        Assert.Equal(2, game.Player.Inventory![$"{type}"]);
        Assert.True(game.Player.IsActivated(type));
        var celebrating = Enum.GetValues<BoosterType>().Where(each => game.TagOf(each).Get<Animator>().Enabled);
        Assert.Equal([type], celebrating);
        Assert.True(game.IsVisible("Fireworks"));
        game.Run(2.5f);
        Assert.False(game.IsVisible("Fireworks"));

        // Starting the same level again must not give the booster a second time.
        game.StartLevel(level);
        Assert.False(game.TopView is GiftBoosterView);
    }

    [Fact]
    public void An_empty_booster_is_bought_and_with_too_few_coins_the_store_leads_back_to_the_purchase()
    {
        // Twelve coins pay exactly for the second pack, at 12, and are too few for the third, at
        // 18. A booster with none left shows a plus sign.
        using var game = GameScreenChecks.Playing(
            Mixed, progress: new() { Coins = 12, Boosters = new() { [BoosterType.Fire] = 0 } });
        Assert.True(game.IsVisible("PlusIcon"));
        game.Tap(game.TagOf(BoosterType.Fire));
        game.WaitFor<BuyBoosterMenuView>();
        game.Back();
        game.WaitForBoard();
        Assert.Equal((12, 0), (game.Player.Coins, game.Player.Inventory!["Fire"]));

        // Opened again, it shows each pack once, and its sparkle moves on every second.
        game.Tap(game.TagOf(BoosterType.Fire));
        var dialog = game.WaitFor<BuyBoosterMenuView>();
        // Gathers the rows of all options, so that rows added again at a second opening would
        // lengthen the list of prices.
        var rows = dialog.BuyOptions.SelectMany(option => option.SceneObject.FindAllBelow<BoosterBuyOption>()).ToList();
        Assert.Equal(["5", "12", "18"], rows.Select(row => row.BoosterPrice.Value));
        // Moves the samples away from the full seconds at which the sparkle changes place;
        // otherwise a look could fall on either side of the change.
        game.Run(0.1f);
        var sparkles = new List<int>();
        for (var second = 0; second < 4; second++)
        {
            game.Run(1);
            sparkles.Add(rows.FindIndex(row => row.Sparkle.IsActive));
            Assert.Single(rows, row => row.Sparkle.IsActive);
        }

        Assert.All(sparkles.Zip(sparkles.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

        game.Tap("BuyOption3");
        game.WaitFor<InsufficientCoinsView>();
        game.Tap("YesButton");
        game.WaitFor<StoreView>();
        // No coins were bought, yet leaving the store returns to the purchase, so the second pack
        // can still be chosen.
        game.Back();
        game.WaitFor<BuyBoosterMenuView>();

        game.Tap("BuyOption2");
        Assert.True(game.IsVisible("ConfirmationPopup"));
        game.Tap("NoButton");
        // Refusing closes the question and leaves the three packs in place, also after the trip to
        // the store. It costs nothing, since the 12 coins still pay for the pack below.
        Assert.Equal((false, 3), (game.IsVisible("ConfirmationPopup"), dialog.BuyOptions.Sum(option => option.SceneObject.FindAllBelow<BoosterBuyOption>().Count())));
        game.Tap("BuyOption2");
        game.Tap("YesButton");
        game.WaitForBoard();
        Assert.Equal((0, 3), (game.Player.Coins, game.Player.Inventory!["Fire"]));
        Assert.Equal("3", game.TagOf(BoosterType.Fire).FindAllBelow<Text>().Single(text => text.SceneObject.Name == "Count").Value);
    }

    [Fact]
    public void Without_the_coins_for_any_pack_the_store_comes_first_and_then_the_purchase()
    {
        // Four coins are below the cheapest pack, at 5, so the note about coins comes before the
        // purchase.
        using var game = GameScreenChecks.Playing(
            Mixed, progress: new() { Coins = 4, Boosters = new() { [BoosterType.Patch] = 0 } });
        game.Tap(game.TagOf(BoosterType.Patch));
        game.WaitFor<InsufficientCoinsView>();
        game.Tap("YesButton");
        game.WaitFor<StoreView>();
        game.Application.PlayerService.BuyCoins(20);
        game.Back();
        game.WaitFor<BuyBoosterMenuView>();
    }

    [Fact]
    public void A_locked_board_offers_its_usable_boosters_and_one_of_them_brings_the_game_back()
    {
        // Swiping left moves only the top row, because the tile in cell 4 does not move. The new
        // tile then fills the last gap, and no neighbours can merge, so the board is full.
        using var game = GameScreenChecks.Playing(
            ". 7 8 / 9 # o / 7 8 9 / 8 9 7",
            progress: new()
            {
                Coins = 5,
                Boosters = new() { [BoosterType.Fire] = 1, [BoosterType.TileSwap] = 1, [BoosterType.Patch] = 0 },
            });
        game.Play(Move.Left);
        game.WaitFor<BoardFullView>();
        game.Tap("BackToPlayButton");
        game.Run(1);
        BoosterType[] usable = [BoosterType.TileSwap, BoosterType.Fire, BoosterType.Patch];
        Assert.Equal(usable, game.GameView.BoostersPanel.HighlightedBoosters!);

        // One that has run out can be bought, and the offer stays lit.
        game.Tap(game.TagOf(BoosterType.Patch));
        game.WaitFor<BuyBoosterMenuView>();
        // The first pack costs all 5 coins and gives one booster.
        game.Tap("BuyOption1");
        game.Tap("YesButton");
        game.WaitForBoard();
        Assert.Equal((0, 1), (game.Player.Coins, game.Player.Inventory!["Patch"]));
        Assert.Equal(usable, game.GameView.BoostersPanel.HighlightedBoosters!);

        // Burning the tile in cell 5 opens a gap, which ends the locked state and the
        // highlighting. The following swipe down counts as the second move, so boosters add none.
        game.StartBooster(BoosterType.Fire, TargetsOf(BoosterType.Fire, game.Status.Board));
        game.RunUntil(game.AreControlsOn, seconds: 30);
        game.WaitForBoard();
        Assert.Empty(game.GameView.BoostersPanel.HighlightedBoosters!);
        Assert.False(game.Status.IsEndOfGame);
        game.Play(Move.Down);
        Assert.Equal(2, game.Status.MovesCount);
        AfterTheLastShake(game).ShouldShow(game.Status.Board);
    }

    [Theory]
    [InlineData(BoosterType.LuckySwirl, 4.5f)]
    [InlineData(BoosterType.TileSwap, 5.5f)]
    [InlineData(BoosterType.Fire, 2.5f)]
    [InlineData(BoosterType.Patch, 3.5f)]
    public void A_window_closed_during_the_animation_comes_back_with_the_booster_applied_and_paid_once(
        BoosterType type, float seconds)
    {
        using var game = GameScreenChecks.Playing(Mixed, progress: ThreeOfEach);
        game.StartBooster(type, TargetsOf(type, game.Status.Board));
        game.Run(seconds);
        // Read in the middle of the animation: the engine's board already holds the result, and
        // the restarted game must show this same board.
        int[] applied = [.. game.Status.Board];
        game.Restart();
        game.WaitForBoard();

        game.GameView.ShouldShow(applied);
        Assert.Equal((2, true), (game.Player.Inventory![$"{type}"], game.AreControlsOn()));
        game.Play(Move.Right);
        game.GameView.ShouldShow(game.Status.Board);
        // Looked at again after a swipe, so a payment made late, when play goes on, would be
        // noticed too.
        Assert.Equal(2, game.Player.Inventory![$"{type}"]);
    }

    /// <summary>
    /// The last number multiplies both the expected 4 seconds and the tolerance: slow animation
    /// should land at 40 seconds, give or take 1.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.Fire, false, 1)]
    [InlineData(BoosterType.Fire, true, 10)]
    [InlineData(BoosterType.Patch, true, 10)]
    public void The_flight_over_the_board_follows_its_timing_and_slows_tenfold(BoosterType type, bool isSlow, float slowness)
    {
        using var game = GameScreenChecks.Playing(Mixed, progress: ThreeOfEach);
        game.Application.PlayerPreferences.IsSlowAnimation = isSlow;
        var cell = TargetsOf(type, game.Status.Board)[0];
        // Held from before the start, because the tile is destroyed when the flight reaches it and
        // that moment is the landing.
        var target = game.TileOn(cell);
        game.StartBooster(type, cell);
        var landing = game.SecondsUntil(() => target.IsDestroyed);
        Assert.Equal(4 * slowness, landing, 0.1 * slowness);
        game.RunUntil(game.AreControlsOn, seconds: 120);
    }

    // A swipe may lock the small boards again, and the tiles of a locked board shake before the dialog comes.
    private static GameView AfterTheLastShake(TestGame game)
    {
        // A missing state counts as finished, so the wait also ends when there is no board state
        // at all.
        game.RunUntil(() => game.GameView.BoardViewState is not { IsAnimatingEndOfGame: true });
        return game.GameView;
    }

    private static int[] ChosenCells(TestGame game) =>
        [.. OccupiedCells(game).Where(cell => game.TileOn(cell).Find<SelectableTile>() is { IsOn: true })];

    /// <summary>
    /// Zero marks an empty cell, which is left out here so that callers ask for a tile only where
    /// the board has one.
    /// </summary>
    private static IEnumerable<int> OccupiedCells(TestGame game) => game.Status.Board.Index().Where(cell => cell.Item != 0).Select(cell => cell.Index);

    /// <summary>
    /// Works from the engine's values. On the mixed board it gives cells 0 and 6 for TileSwap, the
    /// first number and the last one that differs from it, then 5 for Fire and 7 for Patch. A board
    /// without a suitable tile makes First or Last throw, so callers must pass one where the
    /// booster can be used.
    /// </summary>
    private static int[] TargetsOf(BoosterType type, IReadOnlyList<int> board)
    {
        var cells = Enumerable.Range(0, board.Count);
        return type switch
        {
            BoosterType.LuckySwirl => [],
            BoosterType.TileSwap =>
                [cells.First(cell => board[cell] > 0), cells.Last(cell => board[cell] > 0 && board[cell] != board.First(value => value > 0))],
            // The last one, so that an animation that took the first one of the board would show.
            BoosterType.Fire => [cells.Last(cell => board[cell] == GamePresenter.NonMergeableTile)],
            _ => [cells.Last(cell => board[cell] == GamePresenter.NonMoveableTile)],
        };
    }
}
