using static Nimbrasoft.Quorvel.LevelDesign.LevelFacts;

namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>What makes a level sound, whatever its chapter.</summary>
public static class RowRules
{
    /// <summary>There is no picture for a higher tile.</summary>
    public const int HighestTile = 12;

    private static readonly (string Fault, Func<GameParams, bool> Holds)[] Rules =
    [
        ("no single target", rules => rules.TargetTile is null != rules.TargetScore is null),
        ("stars that do not rise", rules => rules.Stars is [> 0 and var one, var two, var three] && one < two && two < three),
        ("a wall outside the start board", rules => !rules.Set.Contains(Wall) && rules.NewTiles.All(entry => entry.Tile != Wall)),
        ("no tile to start with", rules => rules.StartTilesCount > 0 || rules.StartCells.Any(value => value is Blocker or > 0)),
        ("a full start", rules => rules.StartCells.Count(value => value != 0) + (rules.StartTilesCount ?? 0) < rules.CellsCount),
        ("a target tile for free", rules => rules.TargetTile is not { } target || HighestGivenTile(rules) < target),
        ("a tile without a picture", StaysWithinPictures),
    ];

    public static IEnumerable<string> FindFaults(GameParams rules) =>
        Rules.Where(rule => !rule.Holds(rules)).Select(rule => rule.Fault);

    /// <summary>A cell that no allowed swipe leads out of.</summary>
    public static bool HasSealedCell(GameParams rules) => Enumerable.Range(0, rules.Board.Length)
        .Any(cell => rules.Board[cell] != Wall && rules.Exits(cell).All(exit => exit.Move == rules.PreventMove));

    private static int HighestGivenTile(GameParams rules) => rules.StartCells.Append(rules.HighestNewTile).Max();

    // A 13 needs two 12s in a game that is still running. They end any level with a tile target. In a score level, each
    // step from the highest given tile up to a 12 scores 4096, so two 12s must be worth the target or more.
    private static bool StaysWithinPictures(GameParams rules) => rules.TargetScore is { } target
        ? (2L * (HighestTile - HighestGivenTile(rules)) << HighestTile) >= target
        : rules is { TargetTile: <= HighestTile, TargetTilesCount: null or 1 or 2 };
}
