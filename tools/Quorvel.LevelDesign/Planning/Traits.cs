/*
 * Reads a level's rules as named lists of texts, the form in which the plan states its wishes. The
 * plan turns a trait's name into an index through IndexOf, and the ledger calls ReadAll once for
 * each version of a level. Checks and tallies then pick their values from that result by the same
 * index. An empty list means that the level lacks the trait, which several checks and the counters
 * rely on.
 */
using System.Collections.Frozen;
using static Nimbrasoft.Quorvel.LevelDesign.LevelFacts;

namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>What the plan can say about a level. A trait has no value in a level that lacks it, and may have several.</summary>
public static class Traits
{
    /// <summary>
    /// The position in this table is the index that checks and tallies hold, so names must be
    /// unique. "gaps" compares the span with the number of entries: tiles 1, 2, 4 span 3 with three
    /// entries and give "yes", while 1, 2, 3 span 2 and give nothing.
    /// </summary>
    private static readonly (string Name, Func<GameParams, string[]> Read)[] All =
    [
        ("fault", rules => [.. RowRules.FindFaults(rules)]),
        ("rules", rules => One(WithoutStars(rules))),
        ("size", rules => One(LevelText.Size(rules))),
        ("moves", rules => One(rules.MaxMovesAllowed)),
        ("forbidden", rules => One(rules.PreventMove)),

        ("target", rules => One(rules.TargetScore is null ? "tile" : "score")),
        ("tile", rules => One(rules.TargetTile)),
        ("tileCount", rules => One(rules.TargetTilesCount)),
        ("reach", rules => One(rules.TargetTile - rules.LowestNewTile)),
        ("score", rules => One(rules.TargetScore)),
        ("star1", rules => One(rules.Stars[0])),
        ("star2", rules => One(rules.Stars[1])),
        ("star3", rules => One(rules.Stars[2])),
        ("firstStar", rules => One(FirstStar(rules))),
        ("unevenStar", rules => One(HasUnevenStar(rules) ? rules.Stars[0] : null)),

        ("sources", rules => One(Sources(rules))),
        ("random", rules => One(rules.StartTilesCount)),
        ("set", rules => One(rules.StartTilesSet?.Length)),
        ("setText", rules => One(LevelText.Cells(rules.Set, ','))),
        ("setValue", rules => Each(rules.Set.Distinct())),
        ("setNumbers", rules => Count(rules.Set, value => value > 0)),
        ("setZeros", rules => Count(rules.Set, value => value == 0)),
        ("setBlockers", rules => Count(rules.Set, value => value == Blocker)),
        ("board", rules => One(LevelText.Board(rules))),
        ("boardValue", rules => Each(rules.Board.Distinct())),
        ("emptyBoard", rules => One(rules.StartBoard?.All(value => value == 0) == true ? "yes" : null)),
        ("numbers", rules => Count(rules.Board, value => value > 0)),
        ("blockers", rules => Count(rules.Board, value => value == Blocker)),
        ("walls", rules => Count(rules.Board, value => value == Wall)),

        ("perSwipe", rules => One(rules.NewTilesCount)),
        ("newTiles", rules => One(LevelText.NewTiles(rules, ','))),
        ("entries", rules => One(rules.NewTiles.Length)),
        ("newTile", rules => Each(rules.Numbered.Select(entry => entry.Tile))),
        ("order", rules => One(Order([.. rules.Numbered.Select(entry => entry.Tile)]))),
        ("gaps", rules => One(rules.HighestNewTile - rules.LowestNewTile >= rules.Numbered.Length ? "yes" : null)),
        ("blockerOdds", rules => One(rules.BlockerOdds)),
        ("blockerPlace", rules => One(BlockerPlace(rules))),
        ("probability", rules => Each(rules.NewTiles.Select(entry => entry.Probability))),
        ("probabilities", rules => One(string.Join(',', rules.NewTiles.Select(entry => entry.Probability)))),
        ("odds", rules => One(string.Join(',', rules.Numbered.Select(entry => entry.Probability)))),
        ("sum", rules => One(Sum(rules))),
        ("singleSum", rules => One(rules.NewTiles.Aggregate(0f, (sum, entry) => sum + entry.Probability) != 1 ? "off" : null)),
    ];

    /// <summary>
    /// Must stay below the table, since static fields are initialised in the order in which they
    /// are written.
    /// </summary>
    private static readonly FrozenDictionary<string, int> Indexes =
        All.Index().ToFrozenDictionary(trait => trait.Item.Name, trait => trait.Index);

    public static int IndexOf(string name) => Indexes[name];

    public static string[] Read(GameParams rules, int trait) => All[trait].Read(rules);

    /// <summary>
    /// Runs every reader, so the rules need at least one numbered new tile; the lowest one is a
    /// minimum that throws when there is none.
    /// </summary>
    public static string[][] ReadAll(GameParams rules) => Array.ConvertAll(All, trait => trait.Read(rules));

    /// <summary>
    /// Applies to tile targets only: a first star of 1550 is uneven, 1500 is not.
    /// </summary>
    public static bool HasUnevenStar(GameParams rules) => rules.TargetTile is not null && rules.Stars[0] % 100 != 0;

    /// <summary>
    /// Null and empty text both become an empty list, which lets a reader return null for a trait
    /// that does not apply.
    /// </summary>
    private static string[] One(object? value) => value?.ToString() is { Length: > 0 } text ? [text] : [];

    /// <summary>
    /// Repeated values are kept and would be counted repeatedly in a tally, hence the Distinct in
    /// readers that list cells.
    /// </summary>
    private static string[] Each<T>(IEnumerable<T> values) => [.. values.Select(value => $"{value}")];

    /// <summary>
    /// A count of zero gives no value rather than "0", so the plan asks for it with "none".
    /// </summary>
    private static string[] Count(int[] cells, Func<int, bool> counts) => One(cells.Count(counts) is > 0 and var n ? n : null);

    /// <summary>
    /// Gives equal text for levels that differ only in number or stars. The level number is left
    /// unset, and the stars are cleared on a clone so that the caller's rules stay intact.
    /// </summary>
    private static string WithoutStars(GameParams rules)
    {
        var copy = rules.Clone();
        copy.StarsThresholds = null;
        return string.Join('|', LevelText.Columns(new() { GameParams = copy }));
    }

    /// <summary>
    /// For a score target, tells where the first star lies relative to it: 1000 against 1200 is
    /// "lower". For a tile target, joins tile and star, as in "8:1500", unless the star is uneven.
    /// </summary>
    private static string FirstStar(GameParams rules) => rules.TargetScore is { } target
        ? (rules.Stars[0] - target) switch { < 0 => "lower", 0 => "target", _ => "higher" }
        : HasUnevenStar(rules) ? "uneven" : $"{rules.TargetTile}:{rules.Stars[0]}";

    /// <summary>
    /// Goes by null alone, so an empty array still counts as a source. The trim drops the plus when
    /// nothing follows: a board alone gives "board".
    /// </summary>
    private static string Sources(GameParams rules) => string.Concat(
        rules.StartBoard is null ? "" : "board+",
        rules.StartTilesSet is null ? "" : "set+",
        rules.StartTilesCount is null ? "" : "random").TrimEnd('+');

    /// <summary>
    /// Disorder is reported before repetition: 2, 1, 2 is "unsorted", and only a sorted list such
    /// as 1, 2, 2 is "twice".
    /// </summary>
    private static string? Order(int[] tiles) =>
        !tiles.SequenceEqual(tiles.Order()) ? "unsorted" : tiles.Distinct().Count() < tiles.Length ? "twice" : null;

    /// <summary>
    /// A blocker that is the sole entry counts as "first", because that pattern is tried first.
    /// </summary>
    private static string? BlockerPlace(GameParams rules) => rules.NewTiles switch
    {
        [{ Tile: Blocker }, ..] => "first",
        [.., { Tile: Blocker }] => "last",
        _ => rules.BlockerOdds is null ? null : "between",
    };

    /// <summary>
    /// Adding floats as doubles keeps their rounding visible: 0.9 and 0.1 fall about 2.2e-8 below 1
    /// and are "short", 0.8 and 0.2 come out "over", and 0.5 twice is "exact". The first arm must
    /// stay first to catch larger errors.
    /// </summary>
    private static string Sum(GameParams rules) => (rules.NewTiles.Sum(entry => (double)entry.Probability) - 1) switch
    {
        < -2.3e-8 or > 5.9e-8 => "wrong",
        < 0 => "short",
        0 => "exact",
        _ => "over",
    };
}
