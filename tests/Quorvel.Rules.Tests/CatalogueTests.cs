/*
 * Guards the level catalogue: the table format, the plan it has to satisfy, the rules for sound
 * levels and the simulator that stands beside the engine. Levels are parsed from text or taken
 * from the built-in list and mostly compared as JSON, so a difference in any written field shows.
 * The last test plays the whole list in engine and simulator side by side.
 */
using Nimbrasoft.Quorvel.LevelDesign;

namespace Nimbrasoft.Quorvel.Rules.Tests;

public class CatalogueTests
{
    private static IReadOnlyList<LevelInfo> Levels => LevelStaticData.LevelInfos;

    [Fact]
    public void LevelsAreFoundByTheirNumber()
    {
        // Numbers start at 1 and must follow the list order, since other tests here reach level n
        // as Levels[n - 1].
        Assert.Equal(Enumerable.Range(1, 475).Select(LevelLookUp.GetLevelInfo), Levels);
        Assert.Throws<InvalidOperationException>(() => LevelLookUp.GetLevelInfo(0));
        Assert.Throws<InvalidOperationException>(() => LevelLookUp.GetLevelInfo(476));
        Assert.Equal(285, Levels.Count(level => LevelLookUp.GetTargetType(level.GameParams) == TargetType.Score));
    }

    /// <summary>
    /// In cells, # is read as -2, o as -1 and a dot as 0. The target column fills both TargetTile
    /// and TargetTilesCount, and Left is written as 2. A row cut short after the target fails with
    /// a FormatException.
    /// </summary>
    [Fact]
    public void EveryColumnOfARowReachesTheLevel()
    {
        var level = LevelTable.ParseRow(
            " 7 | 3x2 | tile 9 x2 | 40 | 1 2 3 | Left | 2 | o:0.25 4:0.75 | 1 | 5 . o | # . 6 / . o .");

        Assert.Equal(7, level.Level);
        Assert.Equal(
            """
            {"Width":3,"Height":2,"StartTilesCount":1,"StartTilesSet":[5,0,-1],"StartBoard":[-2,0,6,0,-1,0],"TargetTile":9,
            "TargetTilesCount":2,"MaxMovesAllowed":40,"NewTiles":[{"Tile":-1,"Probability":0.25},{"Tile":4,"Probability":0.75}],
            "NewTilesCount":2,"StarsThresholds":[1,2,3],"PreventMove":2}
            """.ReplaceLineEndings(""),
            Json.Write(level.GameParams));
        Assert.Throws<FormatException>(() => LevelTable.ParseRow("7 | 3x2 | tile 9"));
    }

    /// <summary>
    /// Writing and parsing must be inverses over the whole catalogue, so a new column has to be
    /// added to both sides.
    /// </summary>
    [Fact]
    public void TheDesignerWritesWhatTheGameReads() =>
        Assert.Equal(Json.Write(Levels), Json.Write(LevelTable.Parse(string.Join('\n', LevelText.Table(Levels)))));

    [Fact]
    public void TheHandmadeLevelsStandAsTheyWereMade()
    {
        // The text file must lie beside the test assembly, with its rows in the order of
        // Plan.Handmade, because the two lists are compared in sequence.
        var made = LevelTable.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "handmade-levels.txt")));

        Assert.Equal(Json.Write(made), Json.Write(Plan.Handmade.Select(LevelLookUp.GetLevelInfo)));
    }

    [Fact]
    public void TheCatalogueMeetsItsPlan()
    {
        Assert.Empty(new Ledger(Plan.BuiltIn, Levels).Complaints());
        // Levels of a group must have the same board text. Sealed cells are tolerated in handmade
        // levels only.
        Assert.All(Plan.SharedBoards, group => Assert.Single(group.DistinctBy(n => LevelText.Board(Levels[n - 1].GameParams))));
        Assert.DoesNotContain(Levels, level => !Plan.Handmade.Contains(level.Level) && RowRules.HasSealedCell(level.GameParams));
    }

    // Levels 1, 9 and 11 have 40, 40 and 45 moves, and only the last two have a start set.
    [Theory]
    [InlineData("moves =40", 1)]
    [InlineData("set all; moves all", 1)]
    [InlineData("set none", 2)]
    [InlineData("set *1", 1)]
    [InlineData("moves 40*3 45*1", 1)]
    [InlineData("moves 40*2 only", 1)]
    [InlineData("moves others<=1", 1)]
    [InlineData("moves 40+ 50+", 1)]
    [InlineData("moves (41..50)", 2)]
    [InlineData("moves 40..50", 1)]
    [InlineData("moves 40@9 45@11", 1)]
    public void ThePlanNoticesWhatIsOff(string clauses, int misses)
    {
        // Indexes 0, 8 and 10 are levels 1, 9 and 11. A miss can be a level or a whole clause:
        // "set none" fails for both 9 and 11, while "moves 40*3 45*1" fails once because 40 occurs
        // twice. The bracketed range 41..50 counts both levels with 40.
        var ledger = new Ledger(new Plan($"1,9,11: {clauses}"), [Levels[0], Levels[8], Levels[10]]);

        Assert.Equal((misses, misses), (ledger.Misses, ledger.Complaints().Count()));
    }

    [Theory]
    [InlineData("7,30-32", "7 30 31 32")]
    [InlineData("475", "475")]
    [InlineData("1-300000000", null)]
    [InlineData("2147483647-2147483647", null)]
    [InlineData("35-30", null)]
    [InlineData("0", null)]
    [InlineData("1-2-3", null)]
    [InlineData("7,,8", null)]
    [InlineData("abc", null)]
    public void AListOfLevelsIsReadOnlyWithinTheTable(string list, string? levels)
    {
        // A range beyond the table is refused before it is counted out, which would take memory without end.
        var read = () => string.Join(' ', Plan.ParseLevels(list, last: 475));
        if (levels is null)
        {
            // Either exception will do, but a list that is accepted gives null here and fails the
            // test.
            Assert.True(Record.Exception(read) is FormatException or ArgumentOutOfRangeException);
        }
        else
        {
            Assert.Equal(levels, read());
        }
    }

    /// <summary>
    /// The 3x2 board has six cells, so six start tiles fill it. Merging four 11s into two 12s pays
    /// 2 x 4096 = 8192, which is still sound; one point more is reported, as is a target of 13.
    /// </summary>
    [Theory]
    [InlineData("tile 12 x2", "11 11 11 11", null)]
    [InlineData("score 8192", "11 11 11 11", null)]
    [InlineData("score 8193", "11 11 11 11", "a tile without a picture")]
    [InlineData("tile 13", "1", "a tile without a picture")]
    [InlineData("tile 5", "5", "a target tile for free")]
    [InlineData("tile 5", "1 #", "a wall outside the start board")]
    [InlineData("tile 5", ".", "no tile to start with")]
    [InlineData("tile 5", "1 2 3 4 1 2", "a full start")]
    public void UnsoundLevelsAreFound(string target, string set, string? fault)
    {
        var level = LevelTable.ParseRow($"1 | 3x2 | {target} | 40 | 1 2 3 | | 1 | 1:1 | | {set} |");

        // SingleOrDefault gives null for a sound level and throws on two faults, so a row must
        // break exactly one rule.
        Assert.Equal(fault, RowRules.FindFaults(level.GameParams).SingleOrDefault());
    }

    [Fact]
    public void EveryLevelStartsAndPlaysInTheSimulatorAsInTheEngine() => Assert.All(Levels, level =>
    {
        // Both sides take the level number as seed and so must draw the same new tiles. Swipes
        // come from a separate Random, which keeps the choice of a move from using up tile draws.
        var (played, simulator) = (PlayedGame.Start(level.GameParams, seed: level.Level), new Simulator(level.GameParams));
        var ((position, tiles), swipes) = (simulator.Start(level.Level), new Random(level.Level));
        Assert.False(played.Status.IsEndOfGame);
        while (!played.Status.IsEndOfGame)
        {
            var move = swipes.Pick(simulator.Moves);
            // The results must agree for refused swipes too. The position is passed by reference
            // and carries the simulator's game from one swipe to the next.
            Assert.Equal(played.Game.Swipe(move), simulator.TrySwipe(ref position, move, tiles));
            Assert.Equal(played.Status.Board, played.Status.Board.Select((_, cell) => (int)position.Cells[cell]));
            Assert.Equal(played.Status.IsWin, simulator.IsWin(position));
            Assert.Equal(played.Status.TotalScore, simulator.GetTotalScore(position));
        }

        // The engine also ends a game on a stuck board, which IsOver does not report, so only a
        // win or spent moves are compared.
        Assert.Equal(played.Status.IsWin || played.Status.IsOutOfMovesAllowed, simulator.IsOver(position));
    });
}
