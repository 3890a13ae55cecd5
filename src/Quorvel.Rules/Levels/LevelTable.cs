/*
 * Turns each line of the table that is neither blank nor a comment into a LevelInfo. Parse picks
 * the lines and ParseRow splits one into its columns, leaving cells, words and numbers to the
 * small helpers. The list is built at once, so a single bad row makes the whole Parse throw.
 */
using System.Globalization;
using Nimbrasoft.Quorvel.App.Shared;

namespace Nimbrasoft.Quorvel.App.Model;

/// <summary>Reads the text form of the catalogue, which the head of <c>levels.txt</c> explains.</summary>
public static class LevelTable
{
    public static List<LevelInfo> Parse(string table) =>
    [
        .. table.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith("//", StringComparison.Ordinal))
            .Select(ParseRow),
    ];

    public static LevelInfo ParseRow(string row)
    {
        // Empty columns are kept, because their place gives them their meaning. Eight named
        // columns and exactly three more must be there.
        if (row.Split('|', StringSplitOptions.TrimEntries) is not
            [var level, var size, var target, var moves, var stars, var forbidden, var perSwipe, var newTiles, .. var start]
            || start is not [var random, var set, var board])
        {
            throw new FormatException($"A level needs eleven columns: {row}");
        }

        // A target of "tile 10 x 3" becomes tile, 10 and 3, and "score 500" becomes score and 500.
        // The first word decides which target properties are set; the others stay null.
        var (sides, goal) = (Words(size, 'x'), Words(target, 'x'));
        var gameParams = new GameParams
        {
            Width = Number(sides[0]),
            Height = Number(sides[1]),
            StartTilesCount = random == "" ? null : Number(random),
            StartTilesSet = ParseCells(set),
            StartBoard = ParseCells(board),
            TargetTile = goal is ["tile", var tile, ..] ? Number(tile) : null,
            TargetTilesCount = goal is ["tile", _, var count] ? Number(count) : null,
            TargetScore = goal is ["score", var score] ? Number(score) : null,
            MaxMovesAllowed = Number(moves),
            NewTiles = [.. Words(newTiles, ':').Chunk(2).Select(ParseNewTile)],
            NewTilesCount = Number(perSwipe),
            StarsThresholds = [.. Words(stars).Select(Number)],
            PreventMove = forbidden == "" ? null : Enum.Parse<Move>(forbidden),
        };
        return new LevelInfo { Level = Number(level), GameParams = gameParams };
    }

    /// <summary>The values of a start board or a start set, or nothing for an empty text.</summary>
    public static int[]? ParseCells(string cells) => cells == "" ? null : [.. Words(cells, '/').Select(ParseCell)];

    private static int ParseCell(string cell) => cell switch
    {
        "." => 0,
        "o" => GamePresenter.NonMergeableTile,
        "#" => GamePresenter.NonMoveableTile,
        _ => Number(cell),
    };

    /// <summary>
    /// Takes one tile and its probability: "2:0.9 4:0.1" arrives as two pairs. The tile may also be
    /// one of the cell symbols.
    /// </summary>
    private static TileProbability ParseNewTile(string[] pair) =>
        new() { Tile = ParseCell(pair[0]), Probability = float.Parse(pair[1], CultureInfo.InvariantCulture) };

    /// <summary>
    /// Splits at spaces as well as the separator and drops empty pieces, so "4x5" and "4 x 5" read
    /// alike.
    /// </summary>
    private static string[] Words(string text, char separator = ' ') =>
        text.Split([' ', separator], StringSplitOptions.RemoveEmptyEntries);

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
