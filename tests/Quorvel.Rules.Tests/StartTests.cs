/*
 * Checks how a game is set up: the parameters are validated, then the board is laid, then the
 * tiles of the start set and the random start tiles are placed on empty cells. The games come from
 * PlayedGame.Start, which takes either a drawn board with an adjustment of the rules, or complete
 * parameters. Several tests check the number of random draws as well as the board, since a saved
 * game depends on both.
 */
using static Nimbrasoft.Quorvel.Rules.Tests.PlayedGame;

namespace Nimbrasoft.Quorvel.Rules.Tests;

public class StartTests
{
    // Each case is also wrong in what is checked after it.
    [Theory]
    [InlineData(
        """{"StartBoard":[],"StarsThresholds":[]}""", "StartBoard", "Board dimensions don't match starting board tile count.")]
    [InlineData("""{"StarsThresholds":[1,2],"NewTiles":[]}""", "StarsThresholds", "Unexpected stars thresholds length.")]
    [InlineData(
        """{"NewTiles":[{"Probability":0.5},{"Probability":0.4}],"NewTilesCount":0}""",
        "NewTiles",
        "Sum of new tiles probabilities must be 1.0 (100%).")]
    [InlineData("""{"NewTilesCount":0}""", "NewTilesCount", "New tiles count must be bigger or equal to 1.")]
    public void BadParametersAreRefusedAndChangeNothing(string json, string parameter, string message)
    {
        // The refusal is provoked on a game that is already running. As each case holds later
        // errors too, the parameter name shows which check came first.
        var error = Start("1 .").Refuses<ArgumentException>(game => game.Initialise(2, Json.Read<GameParams>(json)));

        Assert.Equal(parameter, error.ParamName);
        Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void NewTilesMustBeThereAndAreSummedInDoublePrecision()
    {
        // Ten times 0.1f comes to about 1.000000015 in doubles but 1.00000012 in floats, and the
        // check has to accept the former as 1.
        TileProbability[] tenths = [.. Enumerable.Repeat(new TileProbability { Tile = 3, Probability = 0.1f }, 10)];

        Assert.Contains(3, Start(new GameParams { NewTiles = tenths, StartTilesCount = 1 }).Status.Board);
        Assert.Throws<ArgumentNullException>(() => Start(new GameParams { NewTiles = null! }));
    }

    [Fact]
    public void TheBoardIsLaidFirstThenTheSetThenTheRandomTiles()
    {
        var rules = new GameParams { Width = 3, Height = 2, StartBoard = Cells("# . . / . . 7"), StartTilesSet = [5, 0, -1] };
        rules.StartTilesCount = 1;

        // Seed 1 draws 0.25, 0.11 and 0.47 for the set's cells, 0.77 for the random tile's value and 0.66 for its cell.
        var played = Start(rules, seed: 1, level: 12);

        // The 5 goes to the first of four empty cells, as 0.25 * 4 is just below 1. The 0 is drawn
        // for cell 2 and leaves it empty, the -1 puts a blocker in cell 3, and the random 1 lands
        // in cell 4.
        Assert.Equal(Cells("# 5 . / o 1 7"), played.Status.Board);
        Assert.Equal((5, 7), (played.Save.RandomCount, played.Status.HighestTile));
        Assert.Equal(new int?[6], played.Status.Transitions);
        Assert.Equal([played.Status.Board], played.Record.Boards);
        Assert.Equal((12, 1, null), (played.Record.Level, played.Record.Seed, played.Record.Result));
        Assert.NotEqual(played.Record.Id, Start(rules).Record.Id);
    }

    [Fact]
    public void StartTilesMustFit()
    {
        // There is one empty cell for two tiles, so the second has nowhere to go.
        var error = Assert.Throws<InvalidOperationException>(() => Start("1 .", rules => rules.StartTilesSet = [1, 1]));

        Assert.Equal("No new tile can be placed on board", error.Message);
    }

    [Fact]
    public void AGameThatStartsWonIsShownButNotHandedOver()
    {
        var played = Start("5 .", rules => rules.TargetTile = 5);

        Assert.True(played.Status is { IsEndOfGame: true, IsWin: true });
        Assert.Equal(["view"], played.Calls);
        Assert.Equal("Game over.", played.Refuses<InvalidOperationException>(game => game.MoveRight()).Message);
    }

    /// <summary>
    /// In the first case a 5 in cell 0 is shut in by the wall, so a second draw moves it to cell 2.
    /// In the second case the four corners are cut off from each other, which costs four draws. In
    /// the third the first cell will do.
    /// </summary>
    [Theory]
    [InlineData(". # . .", 5, 2, 2)] // Only the second cell tried leaves a move.
    [InlineData(". # . / # # # / . # .", 5, 8, 4)] // None does: the last one keeps the tile.
    [InlineData(". 1 . / . . . / . . .", 5, 2, 1)]
    public void TheLastStartTileIsPlacedWhereItLeavesAMove(string board, int tile, int cell, int draws)
    {
        var played = Start(board, rules => rules.StartTilesSet = [tile]);

        Assert.Equal((tile, draws), (played.Status.Board[cell], played.Save.RandomCount));
    }

    [Fact]
    public void PlacingNothingOnAStuckBoardEndsAfterTryingEveryCell()
    {
        // A 0 leaves its cell empty, so the search cannot tell by the board which cells it has
        // tried. Three empty cells make three draws, and then it stops.
        var played = Start(". # . / # # .", rules => rules.StartTilesSet = [0]);

        Assert.Equal(Cells(". # . / # # ."), played.Status.Board);
        Assert.Equal(3, played.Save.RandomCount);
    }
}
