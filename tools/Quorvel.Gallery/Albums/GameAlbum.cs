/*
 * Photographs play itself: boards, swipes, the hint, wins, losses and the tutorial. One game
 * passes through the whole series, so progress, lives and boosters carry over from one method to
 * the next, and their order matters. The methods set up a board, make moves and call Shoot, which
 * lets the game run for a while before taking the picture. Those waits add up, since each counts
 * from the previous step.
 */
using Nimbrasoft.Quorvel.App.Screens.Game.Tutorial;

namespace Nimbrasoft.Quorvel.Gallery.Albums;

internal static class GameAlbum
{
    /// <summary>
    /// Boards are written row by row with a slash between rows: this one has five rows of four
    /// cells, the next five rows of three.
    /// </summary>
    private const string Crowded = "1 . 2 . / . # 3 1 / 4 . . o / 5 3 2 . / 8 7 6 4";
    private const string Narrow = "1 . 2 / . 3 . / 4 . . / . 5 . / 6 . 1";

    // Every board size, each kind of target, and each with and without a forbidden direction.
    private static readonly int[] Levels = [172, 209, 31, 301, 410, 466, 120, 429];

    public static void Take(Camera camera)
    {
        using var game = camera.Boot(new()
        {
            LevelReached = 475,
            Lives = 2,
            Boosters = new() { [BoosterType.LuckySwirl] = 2, [BoosterType.TileSwap] = 5, [BoosterType.Fire] = 0 },
        });
        Boards(camera, game);
        Swipes(camera, game);
        Hint(camera, game);
        Wins(camera, game);
        Losses(camera, game);
        Tutorial(camera, game);
    }

    private static void Boards(Camera camera, TestGame game)
    {
        foreach (var level in Levels)
        {
            game.StartLevel(level);
            // Plays the same two rounds of directions whatever the level, so on levels that forbid
            // a direction some of these presses are refused.
            game.Play(Move.Left, Move.Up, Move.Right, Move.Down, Move.Left, Move.Up, Move.Right, Move.Down);
            Shoot(camera, game, $"level-{level:000}", after: 1);
        }
    }

    private static void Swipes(Camera camera, TestGame game)
    {
        // The rules are changed before play: six moves, and no swiping up, which the third picture
        // relies on.
        game.StartBoard(
            "1 . 1 . / . # 3 3 / 4 . . o / 5 . . 5 / 8 7 6 6",
            rules => (rules.MaxMovesAllowed, rules.PreventMove) = (6, Move.Up));
        game.Run(1);
        game.Press(Key.Left);
        Shoot(camera, game, "swipe-1-merging", after: 0.14f);
        // This is 0.24 seconds after the key press, as the 0.14 of the previous picture has
        // already run.
        Shoot(camera, game, "swipe-2-popping", after: 0.1f);
        // The merge must be over before the next key, so that the picture shows the refusal and
        // not the end of the first swipe.
        game.WaitForBoard();
        game.Press(Key.Up);
        Shoot(camera, game, "swipe-3-forbidden", after: 0.1f);

        // The two 5s merge into a 6 on the swipe left. Two such tiles are required, so the first
        // one does not end the level.
        game.StartBoard("5 5 . . / . . 1 . / . 2 . . / . . . 3", rules => (rules.TargetTile, rules.TargetTilesCount) = (6, 2));
        game.Press(Key.Left);
        Shoot(camera, game, "first-target-1-enlarged", after: 1);
        Shoot(camera, game, "first-target-2-reached", after: 1.2f);
    }

    private static void Hint(Camera camera, TestGame game)
    {
        game.StartBoard(Crowded, rules => rules.TargetTile = 9);
        game.Tap("HintButton");
        Shoot(camera, game, "hint-1-unrolling", after: 0.17f);
        Shoot(camera, game, "hint-2-scrolled", after: 0.5f);
        game.StartLevel(1);
        game.Tap("HintButton");
        Shoot(camera, game, "hint-3-short", after: 0.6f);
    }

    private static void Wins(Camera camera, TestGame game)
    {
        // The two 8s in the bottom row merge into the target 9 on a single swipe left, which wins
        // the level.
        game.StartBoard(
            "1 . 2 . / . # 3 1 / 4 . . o / 5 3 2 . / 8 8 6 4",
            rules => (rules.TargetTile, rules.StarsThresholds) = (9, [500, 3000, 9000]));
        game.Play(Move.Left);
        Shoot(camera, game, "won-1-tile", after: 0.6f);
        // The waits run on from the winning move: the four pictures fall at 0.6, 1.9, 3 and 4.5
        // seconds.
        Shoot(camera, game, "won-2-bonus-tiles", after: 1.3f);
        Shoot(camera, game, "won-3-flying", after: 1.1f);
        Shoot(camera, game, "won-4-moves", after: 1.5f);
        // Clearing the target tile leaves the score of 250 as the goal.
        game.StartBoard("1 . 2 . / . . 3 1 / 4 . . . / 7 7 6 4", rules => (rules.TargetTile, rules.TargetScore) = (null, 250));
        game.Play(Move.Left);
        Shoot(camera, game, "won-5-score", after: 0.8f);
    }

    private static void Losses(Camera camera, TestGame game)
    {
        (string, string)[] games = [("with-lives", "1 . 2 . / . 3 . . / 4 . . 1 / . 5 6 ."), ("without-lives", Narrow)];
        // The order counts: lives are shared, and the second loss is the one to be shown without
        // any left.
        foreach (var (name, board) in games)
        {
            // With one move allowed, the single swipe below uses up the game.
            game.StartBoard(board, rules => rules.MaxMovesAllowed = 1);
            game.Play(Move.Left);
            Shoot(camera, game, $"lost-{name}-1-out-of-moves", after: 1.2f);
            game.WaitFor<LevelExtendView>();
            game.Tap("NoButton");
            Shoot(camera, game, $"lost-{name}-2-game-over", after: 1.2f);
        }
    }

    private static void Tutorial(Camera camera, TestGame game)
    {
        game.Open<MapView>();
        game.Open<TutorialView>();
        // Each picture is taken before its key is pressed, so it shows the step that asks for that
        // direction. The last key leads to the closing picture.
        foreach (var (step, key) in new[] { Key.Right, Key.Down, Key.Up, Key.Left }.Index())
        {
            Shoot(camera, game, $"tutorial-{step + 1}", after: 0.55f);
            game.Press(key);
        }

        Shoot(camera, game, "tutorial-5-done", after: 0.55f);
    }

    private static void Shoot(Camera camera, TestGame game, string name, float after)
    {
        game.Run(after);
        camera.Shoot(game, name);
    }
}
