/*
 * Checks how a game is won, lost and scored: targets, bonus, stars and the progress towards them.
 * Tests set rules on a small board, make one or two moves and read the status, sometimes with the
 * record that was handed over. A merge pays 2 to the power of the new tile, so 4 4 becomes a 5 and
 * scores 32.
 */
using static Nimbrasoft.Quorvel.Rules.Tests.PlayedGame;

namespace Nimbrasoft.Quorvel.Rules.Tests;

public class OutcomeTests
{
    /// <summary>
    /// Either target is enough, and a missing count means one tile. The row 4 4 6 ends as 5 6,
    /// where the higher 6 counts towards two tiles of 5. A score equal to the target wins.
    /// </summary>
    [Theory]
    [InlineData("4 4 . .", 5, null, null, true)]
    [InlineData("5 5 . .", 6, 2, null, false)]
    [InlineData("4 4 6 .", 5, 2, null, true)]
    [InlineData("4 4 . .", null, 1, 32, true)]
    [InlineData("4 4 . .", null, null, 33, false)]
    [InlineData("4 4 . .", 9, null, 32, true)]
    public void ReachingEitherTargetWinsAndHandsTheRecordOver(string board, int? tile, int? count, int? score, bool isWin)
    {
        var played = Start(board, rules => (rules.TargetTile, rules.TargetTilesCount, rules.TargetScore) = (tile, count, score));

        played.Game.MoveLeft();

        Assert.Equal((isWin, isWin, isWin), (played.Status.IsWin, played.Status.IsEndOfGame, played.Status.Bonus > 0));
        Assert.Equal(isWin ? ["view", "view", "record"] : ["view", "view"], played.Calls);
        // Without a win nothing has been handed over, so GetGameRecord must give null while the
        // game is running.
        Assert.Same(played.HandedOver, played.Game.GetGameRecord());
    }

    /// <summary>
    /// After the merge six cells are empty, worth 32 each, and each of the three moves left is
    /// worth 16: 32 + 192 + 48 = 272, three stars. With no moves left the total is 224, which just
    /// reaches the second threshold. Without a move limit MovesLeft is null and pays nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 6 * 32 + 3 * 16, 3)]
    [InlineData(1, 6 * 32, 2)]
    [InlineData(null, 6 * 32, 2)]
    public void AWinPaysForEmptyCellsAndMovesLeft(int? moves, int bonus, int stars)
    {
        var played = Start(
            "4 4 . . / # . . .",
            rules => (rules.TargetTile, rules.MaxMovesAllowed, rules.StarsThresholds) = (5, moves, [9, 224, 225]));

        played.Game.MoveLeft();

        var (status, result) = (played.Status, played.HandedOver!.Result!);
        Assert.Equal((32 + bonus, moves - 1, stars), (status.TotalScore, status.MovesLeft, status.StarsAchieved));
        Assert.True(result is { IsEndOfGame: true, IsWin: true, MovesCount: 1, Score: 32, HighestTile: 5 });
        Assert.Equal((bonus, stars), (result.Bonus, result.StarsAchieved));
    }

    [Fact]
    public void RunningOutOfMovesEarnsStarsByScoreUntilBoughtMovesAreUsed()
    {
        var played = Start("4 4 . .", rules => (rules.MaxMovesAllowed, rules.StarsThresholds) = (1, [30, 36, 99]));

        played.Game.MoveLeft();
        Assert.True(played.Status is { IsEndOfGame: true, IsOutOfMovesAllowed: true, IsWin: false, Bonus: 0, StarsAchieved: 1 });
        // The second star fills from the first threshold on: (32 - 30) / (36 - 30) is one third.
        Assert.Equal([1, 1 / 3f, 0], played.Status.StarsProgress);

        played.Game.AddMoves(7);
        Assert.True(played.Status is { IsEndOfGame: false, MovesLeft: 7, StarsAchieved: 1 });

        played.Game.MoveRight();
        // The star given at the end lasts through AddMoves and goes with the next move, although
        // the score is still 32.
        Assert.True(played.Status is { MovesLeft: 6, StarsAchieved: 0 });
        Assert.Single(played.Calls, "record");
    }

    /// <summary>
    /// Progress is rounded down to thirds and capped at full: 99 of 100 gives two thirds, and 180
    /// is 80 of 100 on the way to the second star, also two. Equal thresholds leave a span of zero,
    /// which must count as full once reached.
    /// </summary>
    [Theory]
    [InlineData(200, 0, 0, 0, 0)]
    [InlineData(200, 99, 2, 0, 0)]
    [InlineData(200, 180, 3, 2, 0)]
    [InlineData(200, 250, 3, 3, 1)]
    [InlineData(200, 9000, 3, 3, 3)]
    [InlineData(100, 101, 3, 3, 0)]
    public void StarsFillInThirds(long second, long total, int thirdsOfFirst, int thirdsOfSecond, int thirdsOfThird)
    {
        var played = Start("1 .", rules => rules.StarsThresholds = [100, second, 300]);

        Assert.Equal([thirdsOfFirst / 3f, thirdsOfSecond / 3f, thirdsOfThird / 3f], played.Game.GetStarsProgress(total));
        Assert.Equal([0, 0, 0], played.Status.StarsProgress);
    }

    [Theory]
    [InlineData("1 1 . .", 5, new long[] { 32, 304, 456 })]
    [InlineData("1 1 3 #", 5, new long[] { 32, 280, 420 })]
    [InlineData("1 1 . .", null, new long[] { 7, 0, 9 })]
    public void MissingThresholdsAreComputedForATargetTile(string topRow, int? target, long[] expected)
    {
        // The engine writes into this very array, so the test reads the result from it. With a
        // target tile, the 0 causes all three values to be replaced, the 7 included; the first
        // becomes 2^5 = 32 and the third is one and a half times the second. Without a target tile
        // the array stays untouched.
        long[] thresholds = [7, 0, 9];

        Start(
            $"{topRow} / . . . . / . . . . / . . . .", rules => (rules.TargetTile, rules.StarsThresholds) = (target, thresholds));

        Assert.Equal(expected, thresholds);
    }
}
