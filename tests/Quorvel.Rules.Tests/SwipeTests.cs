/*
 * Checks the rules of a swipe: how tiles slide, merge and score, when a swipe is refused, when a
 * board counts as stuck, and how new tiles follow. Boards are drawn as text and turned into cell
 * arrays by Cells, with rows parted by a slash. Each test starts its own game, swipes through the
 * presenter, and reads the outcome from the status, the record and the save.
 */
using static Nimbrasoft.Quorvel.Rules.Tests.PlayedGame;

namespace Nimbrasoft.Quorvel.Rules.Tests;

public class SwipeTests
{
    // A line is written from the edge that the tiles move toward; "-" marks a cell without a transition.
    [Theory]
    [InlineData("1 1 1 1", "2 2 . .", "- 0 1 1", 8)]
    [InlineData("1 1 2 .", "2 2 . .", "- 0 1 -", 4)]
    [InlineData("3 . 3 3", "4 3 . .", "- - 0 1", 16)]
    [InlineData(". 2 1 1", "2 2 . .", "- 0 1 1", 4)]
    [InlineData("2 # . 2", "2 # 2 .", "- - - 2", 0)]
    [InlineData("# . 4 4", "# 5 . .", "- - 1 1", 32)]
    [InlineData(". o . o", "o o . .", "- 0 - 1", 0)]
    [InlineData("1 o . 1", "1 o 1 .", "- - - 2", 0)]
    [InlineData("11 . . 11", "12 . . .", "- - - 0", 4096)]
    public void TilesSlideAndMergeAlikeInAllFourDirections(string before, string after, string transitions, int score)
    {
        (Move Move, Func<GamePresenter, bool> Swipe, int Width, int[] Line)[] directions =
        [
            (Move.Up, game => game.MoveUp(), 2, [1, 3, 5, 7]),
            (Move.Down, game => game.MoveDown(), 2, [7, 5, 3, 1]),
            (Move.Left, game => game.MoveLeft(), 4, [4, 5, 6, 7]),
            (Move.Right, game => game.MoveRight(), 4, [7, 6, 5, 4]),
        ];
        foreach (var (move, swipe, width, line) in directions)
        {
            // The line lies in the second column or row of an eight-cell board, so that a mix-up
            // of rows and columns shows. The other cells stay empty and must still be so
            // afterwards.
            var played = Start(before, rules => (rules.Width, rules.Height, rules.StartBoard) = (width, 8 / width, Lay(before)));

            Assert.True(swipe(played.Game));

            Assert.Equal(Lay(after), played.Status.Board);
            // Targets are written as places in the line and turned into board cells here. For a
            // swipe up, "- 0 1 1" means that cell 3 went to 1, and cells 5 and 7 both to 3.
            Assert.Equal(
                transitions.Split(' ').Select(target => target == "-" ? (int?)null : line[int.Parse(target)]),
                line.Select(cell => played.Status.Transitions[cell]));
            // A merge scores 2 to the power of the new tile: two new 2s give 4 + 4 = 8, and a 12
            // gives 4096.
            Assert.Equal((score, 1), (played.Status.Score, played.Status.MovesCount));
            Assert.Equal([move], played.Record.ActionsParams);

            // Puts the value at each place of the line into its cell. A cell off the line has
            // index -1 and gets the default, 0.
            int[] Lay(string values) =>
                [.. Enumerable.Range(0, 8).Select(cell => Cells(values).ElementAtOrDefault(Array.IndexOf(line, cell)))];
        }
    }

    [Theory]
    [InlineData(Move.Left)]
    [InlineData(Move.Down)]
    public void AnIdleOrForbiddenSwipeOnlyClearsTheTransitions(Move refused)
    {
        var played = Start(". o o / . . .", rules => rules.PreventMove = Move.Down);
        // Leaves transitions behind for the refused swipe to clear. Afterwards another swipe left
        // moves nothing, while down would move both blockers if it were allowed.
        played.Game.MoveLeft();
        var before = Json.Write((played.Save, played.Calls));

        Assert.False(played.Game.Swipe(refused));

        Assert.Equal(before, Json.Write((played.Save, played.Calls)));
        Assert.All(played.Status.Transitions, Assert.Null);
    }

    /// <summary>
    /// With 1 2 and 3 4 at the bottom only a swipe up changes the board, so forbidding it makes the
    /// board stuck and forbidding down does not. Empty cells alone do not help: there must be a
    /// tile or blocker that can reach them.
    /// </summary>
    [Theory]
    [InlineData(". . / 1 2 / 3 4", Move.Up, true)]
    [InlineData(". . / 1 2 / 3 4", Move.Down, false)]
    [InlineData(". 1 / . 2", Move.Left, true)]
    [InlineData("1 . / 2 .", Move.Right, true)]
    [InlineData("1 2 / . .", Move.Down, true)]
    [InlineData("1 2 / 1 3", Move.Up, false)]
    [InlineData("o o / 1 2", null, true)]
    [InlineData("o . / # #", null, false)]
    [InlineData(". . # / # # 1", null, true)]
    public void ABoardIsStuckWhenNoAllowedSwipeChangesIt(string board, Move? forbidden, bool isStuck)
    {
        var status = Start(board, rules => rules.PreventMove = forbidden).Status;

        Assert.Equal((isStuck, isStuck), (status.IsOutOfValidMoves, status.IsEndOfGame));
    }

    [Fact]
    public void NewTilesStopAtAFullBoardAndDoNotRaiseTheHighestTile()
    {
        var played = Start("1 1 / . 3", rules => (rules.NewTilesCount, rules.NewTiles[0].Tile) = (3, 9));

        played.Game.MoveLeft();

        Assert.Equal(Cells("2 9 / 3 9"), played.Status.Board);
        // The merge leaves two empty cells, so the third new tile is dropped without a draw. Each
        // placed tile takes two draws, one for its value and one for its cell. The highest tile
        // stays 3 although two 9s were added.
        Assert.Equal((4, 3), (played.Save.RandomCount, played.Status.HighestTile));
    }

    [Fact]
    public void ASeedFixesTheNewTilesDrawForDraw()
    {
        // Seed 1 draws 0.25 (a 1) and 0.11 (the first of three cells), then 0.47 (a 2) and 0.77 (the second of two).
        var played = Start(
            ". . . 5",
            rules => rules.NewTiles = [new() { Tile = 1, Probability = 0.4f }, new() { Tile = 2, Probability = 0.6f }]);

        played.Game.MoveLeft();
        played.Game.MoveRight();

        // The first draw, 0.25, is below 0.4 and picks a 1, while 0.47 lies beyond it and picks a
        // 2. The start board is recorded too, so two swipes give three boards.
        Assert.Equal([Cells(". . . 5"), Cells("5 1 . ."), Cells(". 2 5 1")], played.Record.Boards);
    }
}
