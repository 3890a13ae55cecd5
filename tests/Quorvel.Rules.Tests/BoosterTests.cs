/*
 * Checks the boosters and the final exit through a real engine that reports to a recording view
 * and repository. A test starts a board from text, uses boosters on the presenter, then reads the
 * last status and the log of calls. New tiles are 0 here, so a board shows just what the action
 * did.
 */
using static Nimbrasoft.Quorvel.Rules.Tests.PlayedGame;

namespace Nimbrasoft.Quorvel.Rules.Tests;

public class BoosterTests
{
    [Fact]
    public void TheSwirlShufflesAllButFixedCellsWithOneDrawEach()
    {
        // The swirl swaps place i of the five movable cells with the drawn place: 1 2 . o 3
        // becomes 2 1 . o 3, then 2 1 o . 3, then 2 1 o 3 . around the wall. Transitions are
        // indexed by old cell and stay null for walls and empty cells.
        var played = Start("1 # 2 / . o 3");

        // Seed 1 draws the places 1, 1, 3, 4 and 4.
        played.Game.UseLuckySwirl();

        Assert.Equal(Cells("2 # 1 / o 3 ."), played.Status.Board);
        Assert.Equal([2, null, 0, null, 3, 4], played.Status.Transitions);
        Assert.Equal((5, 0), (played.Save.RandomCount, played.Status.MovesCount));
    }

    [Fact]
    public void ASwapMovesBothTilesAndCanFreeAStuckBoard()
    {
        var played = Start("1 2 1");

        played.Game.UseTilesSwap(2, 1);

        Assert.Equal([1, 1, 2], played.Status.Board);
        Assert.Equal([null, 2, 1], played.Status.Transitions);
        Assert.True(played.Game.MoveLeft());
    }

    /// <summary>
    /// A swap needs two different tiles, so 3 3 and o o offer none. A lone o is not offered to
    /// fire, but either of two is.
    /// </summary>
    [Theory]
    [InlineData("3 3 . #", null, null, new[] { 3 })]
    [InlineData("3 o . .", new[] { 0, 1 }, new[] { 1 }, null)]
    [InlineData("# o . #", null, null, new[] { 0, 3 })]
    [InlineData("o . o .", null, new[] { 0, 2 }, null)]
    public void BoostersOfferTheCellsTheyCanActOn(string board, int[]? swap, int[]? fire, int[]? patch) =>
        AssertOffers(Start(board).Game, swap, fire, patch);

    [Fact]
    public void ARescueThatFailsHandsTheRecordOverAgain()
    {
        var played = Start("o # # 1");

        // Fire empties cell 0, yet the 1 is still walled in, so the record goes out. The first
        // patch changes nothing about that; the second lets the 1 slide.
        played.Game.UseFire(0);
        played.Game.UsePatch(1);
        Assert.Equal(["view", "view", "record", "view", "record"], played.Calls);

        played.Game.UsePatch(2);
        Assert.Equal("view", played.Calls[^1]);
        Assert.True(played.Status is { Board: [0, 0, 0, 1], IsEndOfGame: false });
    }

    [Fact]
    public void ABoosterOnTheWrongCellChangesNothing()
    {
        // After the move the row is 1 o . #, so fire meets a wall, patch meets an o and cell 4 is
        // outside the board.
        var played = Start(". 1 o #");
        played.Game.MoveLeft();

        var fire = played.Refuses<InvalidOperationException>(game => game.UseFire(3));
        played.Refuses<InvalidOperationException>(game => game.UsePatch(1));
        played.Refuses<IndexOutOfRangeException>(game => game.UseTilesSwap(0, 4));

        Assert.Equal("Fire can be used just on Non-Mergeable tile.", fire.Message);
    }

    [Fact]
    public void LeavingClosesTheGameOnceAndForAll()
    {
        var played = Start(". 1 o #");
        Action<GamePresenter>[] actions =
        [
            game => game.MoveLeft(), game => game.AddMoves(7), game => game.UseLuckySwirl(),
            game => game.UseTilesSwap(1, 2), game => game.UseFire(2), game => game.UsePatch(3),
        ];

        played.Game.EndGame();
        played.Game.EndGame();

        Assert.Equal(["view", "record"], played.Calls);
        Assert.True(played.HandedOver is { Actions: [PlayerAction.EndGame], Result: { IsEndOfGame: true, IsWin: false } });
        Assert.All(actions, action => Assert.Equal("Game over.", played.Refuses<InvalidOperationException>(action).Message));
        AssertOffers(played.Game, null, null, null);
    }

    private static void AssertOffers(GamePresenter game, int[]? swap, int[]? fire, int[]? patch)
    {
        // The method returns true exactly when it offers cells, and otherwise gives null, not an
        // empty array.
        Assert.Equal(swap is not null, game.CanUseTilesSwap(out var swapCells));
        Assert.Equal(fire is not null, game.CanUseFire(out var fireCells));
        Assert.Equal(patch is not null, game.CanUsePatch(out var patchCells));
        Assert.Equal([swap, fire, patch], new[] { swapCells, fireCells, patchCells });
    }
}
