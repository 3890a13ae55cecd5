/*
 * Turns a level's rules into one text per column, and whole catalogues into padded rows grouped by
 * chapter. Table gets its rows from Columns, which builds on the smaller formatters. Traits calls
 * the same formatters to get values that are compared with the plan's terms, so a change of
 * notation here also changes what those terms match.
 */
namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>Writes levels in the form that <see cref="LevelTable"/> reads.</summary>
public static class LevelText
{
    /// <summary>The chapters, each under a heading and with its columns lined up.</summary>
    public static IEnumerable<string> Table(IEnumerable<LevelInfo> levels)
    {
        // Chapters are cut by position, not by level number, so the levels must come in order and
        // without gaps for the headings to be right.
        foreach (var (index, rows) in levels.Select(Columns).Chunk(LevelLookUp.LevelsPerChapter).Index())
        {
            yield return "";
            yield return $"// Chapter {index + 1}";
            // Widths are taken anew for each chapter, from the longest text in each column.
            int[] widths = [.. rows[0].Select((_, column) => rows.Max(row => row[column].Length))];
            foreach (var row in rows)
            {
                yield return string.Join(" | ", row.Zip(widths, (text, width) => text.PadRight(width))).TrimEnd();
            }
        }
    }

    /// <summary>
    /// A rule that is null becomes an empty text, so that the later columns keep their places.
    /// </summary>
    public static string[] Columns(LevelInfo level)
    {
        var rules = level.GameParams;
        return
        [
            $"{level.Level,3}", Size(rules), Target(rules), $"{rules.MaxMovesAllowed}", string.Join(' ', rules.Stars),
            $"{rules.PreventMove}", $"{rules.NewTilesCount}", NewTiles(rules), $"{rules.StartTilesCount}", Cells(rules.Set),
            Board(rules),
        ];
    }

    public static string Size(GameParams rules) => $"{rules.Width}x{rules.Height}";

    public static string NewTiles(GameParams rules, char separator = ' ') =>
        string.Join(separator, rules.NewTiles.Select(entry => $"{Cell(entry.Tile)}:{entry.Probability}"));

    public static string Cells(int[] cells, char separator = ' ') => string.Join(separator, cells.Select(Cell));

    /// <summary>
    /// A board 2 wide with the cells 0, 1, 0, 2 reads ". 1 / . 2"; a level without a board gives an
    /// empty text.
    /// </summary>
    public static string Board(GameParams rules) => string.Join(" / ", rules.Board.Chunk(rules.Width).Select(row => Cells(row)));

    private static string Target(GameParams rules) => rules switch
    {
        { TargetScore: { } score } => $"score {score}",
        { TargetTilesCount: { } count } => $"tile {rules.TargetTile} x{count}",
        _ => $"tile {rules.TargetTile}",
    };

    private static string Cell(int value) => value switch
    {
        0 => ".",
        LevelFacts.Blocker => "o",
        LevelFacts.Wall => "#",
        _ => value.ToString(),
    };
}
