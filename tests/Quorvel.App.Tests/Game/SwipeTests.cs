/*
 * Checks the way from a drag or a key to moving tiles: which input counts as a move, how the tiles
 * travel, merge and appear, and how refused swipes, the move counter and target tiles react. The
 * tests send input to a running game and compare the view with the board in the game status, often
 * frame by frame. Time is game time, so the durations hold at any frame rate, within about a
 * frame.
 */
namespace Nimbrasoft.Quorvel.App.Tests.Game;

public sealed class SwipeTests
{
    /// <summary>
    /// The tile stands on cell 5 with room on all sides, so the cell it ends on tells the
    /// direction: 1 up, 13 down, 4 left, 7 right.
    /// </summary>
    private const string Loose = ". . . . / . 5 . . / . . . . / . . . .";

    private static readonly Vector2 Middle = GameScreen.SafeArea.Center;

    /// <summary>
    /// Positive y is up. Exactly 100 pixels is not enough, and equal components have no larger one,
    /// so in both cases the tile stays on cell 5.
    /// </summary>
    [Theory]
    [InlineData(0, 101, 1)]
    [InlineData(60, -150, 13)]
    [InlineData(-101, 0, 4)]
    [InlineData(400, 390, 7)]
    [InlineData(100, 0, 5)]
    [InlineData(128, 128, 5)]
    public void A_drag_of_over_a_hundred_pixels_makes_one_move_along_its_larger_component(float x, float y, int cell)
    {
        using var game = GameScreenChecks.Playing(Loose);
        game.Drag(Middle, Middle + new Vector2(x, y), frames: x == y ? 2 : 60);
        game.WaitForBoard();
        Assert.Equal((5, cell == 5 ? 0 : 1), (game.Status.Board[cell], game.Status.MovesCount));
    }

    [Fact]
    public void Drags_from_the_panels_held_keys_and_keys_under_a_dialog_move_nothing()
    {
        using var game = GameScreenChecks.Playing(Loose);
        // A tap inside the board and two drags that start outside it and end in its middle: the
        // starting point decides.
        game.TapAt(Middle + new Vector2(300, 0));
        game.Drag(new Vector2(540, 1850), Middle);
        game.Drag(new Vector2(10, 20), Middle);
        game.World.Input.SendKey(Key.Left, isRepeat: true);
        game.Frame();
        game.Tap("SettingsButton");
        game.Run(0.5f);
        game.Press(Key.Left);
        game.Press(Key.Back);
        // The dialog has only just been told to close and still blocks the keys; a tenth of a
        // second later the same key counts.
        game.Press(Key.Left);
        Assert.Equal(0, game.Status.MovesCount);

        game.Run(0.1f);
        game.Press(Key.Left);
        Assert.Equal(1, game.Status.MovesCount);
    }

    [Theory]
    [InlineData(96, 60)]
    [InlineData(183, 10)]
    [InlineData(429, 144)]
    [InlineData(475, 30)]
    public void However_fast_the_keys_come_the_tiles_are_the_board_and_none_outlives_the_game(int level, float framesPerSecond)
    {
        using var game = TestGame.Boot(new() { LevelReached = 475 });
        game.FramesPerSecond = framesPerSecond;
        game.StartLevel(level);
        // Seeded with the level, so a failure can be repeated with the same keys.
        var random = new Random(level);
        for (var burst = 0; burst < 12 && !game.Status.IsEndOfGame; burst++)
        {
            // Zero to two frames pass between keys, so some come within the same frame and many
            // while tiles are still moving.
            for (var end = game.World.Time + 1.2; game.World.Time < end; game.Frame(random.Next(3)))
            {
                game.Press((Key)random.Next(4));
            }

            game.WaitForBoard();
            // A game that ended during the burst is no longer compared with its board.
            if (!game.Status.IsEndOfGame)
            {
                game.GameView.ShouldShow(game.Status.Board);
                Assert.Equal($"{game.Status.Score} {game.Status.MovesLeft}", $"{game.TextOf("ScoreText")} {game.TextOf("MovesCounter")}");
            }
        }

        // Guards against a run in which nearly all keys were ignored and the comparisons proved
        // little.
        Assert.True(game.Status.MovesCount >= 10);
        game.Open<MapView>();
        Assert.Empty(game.Tiles);
        Assert.Empty(game.GameView.TilesGridLayout.SceneObject.Children);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 10)]
    public void Tiles_travel_together_fold_into_each_other_and_pop_in(bool isSlow, float slowness)
    {
        using var game = GameScreenChecks.Playing("3 . . 3 / . 5 . . / . . . 6 / . . . .");
        game.Application.PlayerPreferences.IsSlowAnimation = isSlow;
        var state = game.GameView.BoardViewState!;
        // The two 3s meet on cell 0, the 5 goes one cell to the left and the 6 three cells, so
        // tiles with different distances can be timed together.
        var (resting, merging, near, far) = (game.TileOn(0), game.TileOn(3), game.TileOn(5), game.TileOn(11));

        game.Press(Key.Left);
        // The move is counted at once, but the score waits for the tiles to arrive: 8 and 8 then
        // give 16.
        Assert.Equal(("29", "0"), (game.TextOf("MovesCounter"), game.TextOf("ScoreText")));
        Assert.InRange(game.SecondsUntil(() => !state.IsAnimatingTileMove), 0.2 * slowness - 0.02, 0.2 * slowness + 0.04);
        Assert.Equal((near, far, "16"), (game.TileOn(4), game.TileOn(8), game.TextOf("ScoreText")));
        // The tiles fold by being filled from opposite ends, the resting one from the low side and
        // the arriving one from the high side.
        var (left, right) = (resting.Get<Tile>().TileImage, merging.Get<Tile>().TileImage);
        Assert.Equal((Axis.Horizontal, FillOrigin.Low, FillOrigin.High), (left.FillAxis, left.FillOrigin, right.FillOrigin));
        Assert.InRange(left.FillAmount, 0.5, 0.7);

        game.Frame();
        // TileOn takes the last tile on a cell, so this is the merged tile and not the resting
        // one, which still exists below it.
        var (merged, fresh) = (game.TileOn(0), game.Tiles.Single(tile => tile.Name is "Tile (2)" or "Tile (4)"));
        Assert.InRange(merged.Scale.X, 0.7, 0.76);
        Assert.InRange(fresh.Scale.X, 0, 0.2);
        Assert.Equal((Vector2.One, false), (far.Scale, resting.IsDestroyed));

        var largest = 0f;
        // Records the largest scale while waiting. The new tile must overshoot its full size
        // before it settles, and one frame of the pop has already passed.
        var popTime = game.SecondsUntil(() => (largest = Math.Max(largest, fresh.Scale.X)) > 0 && !state.IsAnimatingTileCreation);
        Assert.InRange(popTime, 0.15 * slowness - 0.04, 0.15 * slowness + 0.02);
        Assert.InRange(largest, 1.25, 1.42);
        game.Frame();
        game.GameView.ShouldShow(game.Status.Board);
    }

    /// <summary>
    /// Left is refused because everything already stands at the left edge, Down because the rules
    /// forbid it.
    /// </summary>
    [Theory]
    [InlineData(Key.Left, -1, 0, false)]
    [InlineData(Key.Down, 0, -1, true)]
    public void A_refused_swipe_leans_the_tiles_but_not_the_holes(Key key, float x, float y, bool isForbidden)
    {
        using var game = GameScreenChecks.Playing("3 . . / o . . / # . . / . . .", rules => rules.PreventMove = Move.Down);
        SceneObject[] tiles = [game.TileOn(0), game.TileOn(3), game.TileOn(6)];
        var before = Array.ConvertAll(tiles, tile => tile.LocalPosition);

        game.Press(key);
        game.Press(key);
        game.Frame(5);
        // A lean is a tenth of a tile's width. The entry for cell 6, the hole, must not shift at
        // all.
        var lean = new Vector2(x, y) * tiles[0].Size.X / 10;
        Assert.All([0, 1, 2], i => Assert.True(Vector2.Distance(before[i] + (i < 2 ? lean : default), tiles[i].LocalPosition) < 0.01));
        Assert.Equal(isForbidden, game.Find("RestrictedMoveImage").Scale.X > 1);

        game.Run(1);
        game.GameView.ShouldShow(game.Status.Board);
        // The second press came during the first lean and adds no second sound; a refused swipe
        // also costs none of the 30 moves.
        Assert.Equal((1, "30"), (game.TimesPlayed(AudioClips.SwipeFailedEffect), game.TextOf("MovesCounter")));
        Assert.Equal(Vector2.One, game.Find("RestrictedMoveImage").Scale);
    }

    [Fact]
    public void The_counter_warns_from_five_moves_on()
    {
        using var game = GameScreenChecks.Playing(Loose, rules => rules.MaxMovesAllowed = 6);
        var counter = game.GameView.MovesCounter;
        Assert.Equal((6, false), (counter.MovesLeft, counter.WarnLastMoves));
        game.Play(Move.Left);
        Assert.Equal((5, true, true), (counter.MovesLeft, counter.WarnLastMoves, counter.AnimateWarnLastMoves));
        Assert.Equal(Color.White, counter.MovesCountText.Color);

        // Without a limit there is no count, and the warning of the previous game must not remain.
        game.StartBoard(Loose, rules => rules.MaxMovesAllowed = null);
        Assert.Equal((null, false), (counter.MovesLeft, counter.WarnLastMoves));
    }

    [Fact]
    public void The_first_of_two_target_tiles_flies_into_its_slot_while_swipes_wait_and_stays_there_over_a_restart()
    {
        using var game = GameScreenChecks.Playing(
            "5 5 . . / . . . . / . . . . / . . . .", rules => (rules.TargetTile, rules.TargetTilesCount) = (6, 2));
        var (state, largest) = (game.GameView.BoardViewState!, 0f);
        // Down is pressed for as long as the tile flies. A single counted move at the end proves
        // that these swipes were dropped and not queued.
        for (game.Press(Key.Left); state.IsAnimatingGameEvent; game.Press(Key.Down))
        {
            largest = Math.Max(largest, game.Tiles.Max(tile => tile.Scale.X));
        }

        Assert.Equal((3, 1, true), (largest, game.Status.MovesCount, game.AreControlsOn()));
        game.GameView.ShouldShow(game.Status.Board);
        // The slot already reached is half transparent, the open one opaque.
        Assert.Equal((0.5f, 1), (AlphaOf("[target1]"), AlphaOf("[target2]")));

        game.Play(Move.Down);
        game.Restart();
        game.WaitForBoard();
        // The filled slot is restored from the save without its sound being played again.
        Assert.Equal((0.5f, 0), (AlphaOf("[target1]"), game.TimesPlayed(AudioClips.NonWinningTargetAchievedEffect)));

        float AlphaOf(string slot) => game.Find($"Tile (64) {slot}").Get<Tile>().TileImage.Color.A;
    }
}
