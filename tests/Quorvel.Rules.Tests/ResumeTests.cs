/*
 * Checks that a game can be saved and resumed at any point without a difference in how it goes on.
 * The main test plays two games with the same seed and the same choices, one of them resumed
 * before each action, and compares them after it. Act picks the action and Describe gives the
 * state to compare. The other tests cover a resumed win, the independence of a save from its game,
 * and the time spent away.
 */
using static Nimbrasoft.Quorvel.Rules.Tests.PlayedGame;

namespace Nimbrasoft.Quorvel.Rules.Tests;

public class ResumeTests
{
    [Fact]
    public void AGameResumedAfterEveryActionGoesOnLikeOneNeverInterrupted()
    {
        // Between them: blockers, walls, forbidden directions, several new tiles, and every kind of target.
        int[] levels = [1, 140, 209, 299, 397, 429];
        // The level data is shared and static; it is written out here and compared at the end, to
        // show that playing did not alter it.
        var catalogue = Json.Write(LevelStaticData.LevelInfos);
        HashSet<PlayerAction> seen = [];
        for (var seed = 0; seed < 60; seed++)
        {
            var rules = LevelLookUp.GetLevelInfo(levels[seed % levels.Length]).GameParams;
            var (steady, broken, choices) = (Start(rules, seed), Start(rules, seed), new Random(seed));
            for (var step = 0; step < 70 && !steady.Status.IsWin; step++)
            {
                // One number seeds a separate Random for each game, so both make the same choice
                // as long as their states agree, however many numbers Act draws.
                var choice = choices.Next();
                broken = broken.Resume();
                Act(steady, new Random(choice));
                Act(broken, new Random(choice));
                Assert.Equal(Describe(steady), Describe(broken));
            }

            Assert.Equal(steady.Record.ActionsParams, broken.Record.ActionsParams);
            seen.UnionWith(steady.Record.Actions);
        }

        // Guards the coverage: if other levels, odds or step counts kept one of the remaining
        // actions from being played, this would fail.
        Assert.Equal([PlayerAction.EndGame], Enum.GetValues<PlayerAction>().Except(seen));
        Assert.Equal(catalogue, Json.Write(LevelStaticData.LevelInfos));
    }

    [Fact]
    public void AResumedGameIsShownButNotHandedOverEvenWhenItHasEnded()
    {
        var played = Start("4 4 .", rules => (rules.TargetTile, rules.StarsThresholds) = (5, [1, 2, 3]));
        // Merging the two 4s makes a 5, which is the target and scores 2^5 = 32, above all three
        // star thresholds.
        played.Game.MoveLeft();

        var resumed = played.Resume();

        Assert.Equal(["view"], resumed.Calls);
        // The transitions of the winning swipe are not carried over, unlike the score and the
        // stars.
        Assert.True(resumed.Status is { IsWin: true, Score: 32, Bonus: 64, StarsAchieved: 3, Transitions: [null, null, null] });
        Assert.Equal(played.Record.Id, resumed.Record.Id);
    }

    [Fact]
    public void ASaveIsASnapshot()
    {
        var played = Start("1 2 .");
        played.Game.UseTilesSwap(0, 1);
        // The JSON comes from its own reading of the save, before the edits below. These reach
        // into nested arrays and records, so a shallow copy would let them through to the game.
        var (save, json) = (played.Save, Json.Write(played.Save));

        save.GameParams!.NewTiles[0].Tile = save.GameRecord!.Params!.Width = save.GameRecord.Result!.MovesCount = 9;
        save.GameRecord.Boards[0][0] = ((int[])save.GameRecord.ActionsParams[0]!)[0] = save.GameRecord.ActionsTimes[0] = 9;
        save.GameRecord.Actions.Clear();

        Assert.Equal(json, Json.Write(played.Save));
    }

    /// <summary>
    /// Half a millisecond is cut off: 60 s and 2.5 ms give 60002. A clock that went back counts as
    /// no time away, and 30 days, which are 2592000000 ms, stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(60, 60_002)]
    [InlineData(-60, 2)]
    [InlineData(30 * 24 * 3600, int.MaxValue)]
    public void PlayTimeCountsTheTimeAwayAsFarAsItCan(int secondsAway, int milliseconds)
    {
        var resumed = Start("1 .").Resume(TimeSpan.FromSeconds(secondsAway));

        resumed.Clock.Advance(TimeSpan.FromMilliseconds(2.5));
        resumed.Game.MoveRight();

        Assert.Equal([milliseconds], resumed.Record.ActionsTimes);
    }

    private static void Act(PlayedGame played, Random random)
    {
        var game = played.Game;
        // Rolls 0 to 3 try a booster and the other 26 swipe. A booster that cannot be used falls
        // through to a swipe.
        switch (random.Next(30))
        {
            // Comes first, whatever the roll, so that a game without moves left can go on.
            case var _ when played.Status.IsOutOfMovesAllowed:
                game.AddMoves(7);
                break;
            case 0 when game.CanUseTilesSwap(out var tiles):
                game.UseTilesSwap(tiles[0], tiles[^1]);
                break;
            case 1 when game.CanUseFire(out var blockers):
                game.UseFire(blockers[0]);
                break;
            case 2 when game.CanUsePatch(out var walls):
                game.UsePatch(walls[0]);
                break;
            // A stuck board has no swipe that changes it, so it gets the swirl unless an earlier
            // case applied.
            case var roll when roll == 3 || played.Status.IsOutOfValidMoves:
                game.UseLuckySwirl();
                break;
            default:
                game.Swipe((Move)random.Next(4));
                break;
        }
    }

    // The highest tile is read off the board on resuming, so it is compared through the bonus of a win.
    private static string Describe(PlayedGame played) => Json.Write(new
    {
        played.Status.Board,
        played.Status.Transitions,
        played.Status.TotalScore,
        played.Status.MovesLeft,
        played.Status.IsEndOfGame,
        played.Status.StarsProgress,
        played.Save.RandomCount,
    });
}
