/*
 * Parses lines such as "7,30-35: moves 20..40; size =4x4" into what the catalogue must meet. Each
 * term becomes checks that single levels must pass, counts wanted across the line's levels, or
 * both. The ledger takes the checks from ChecksOf and builds a counter for each tally. Numeric
 * terms also leave bounds, which Pin and Clamp answer from when scores and stars are set. Parsing
 * happens wholly in the constructor.
 */
using System.Globalization;

namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>The plan of the catalogue, read from <c>plan.txt</c>, whose head explains the terms.</summary>
public sealed class Plan
{
    /// <summary>The levels that were made by hand and set the tone. The designer leaves them alone.</summary>
    public static readonly int[] Handmade =
    [
        1, 9, 11, 16, 31, 32, 43, 65, 96, 120, 140, 153, 154, 172, 183, 209, 242, 267, 299, 301, 329, 363, 387, 397, 410, 429,
        452, 466, 475,
    ];

    /// <summary>Groups of levels that share one start board.</summary>
    public static readonly int[][] SharedBoards =
    [
        [135, 351], [136, 352], [141, 357], [142, 358], [143, 359], [144, 356, 360], [145, 361], [146, 362], [147, 363],
        [148, 364], [149, 365], [150, 366], [151, 367], [153, 369], [154, 370, 375], [155, 371], [156, 372], [157, 373],
        [158, 374], [300, 354], [328, 426], [329, 436], [331, 433], [332, 430], [337, 435], [340, 439], [341, 444], [348, 437],
    ];

    private readonly Dictionary<int, List<Check>> _checks = [];
    /// <summary>
    /// The overlap of the numeric ranges asked of a trait in a level. No key means that no term
    /// limits it by number.
    /// </summary>
    private readonly Dictionary<(int Level, string Trait), (double Lowest, double Highest)> _bounds = [];

    public Plan(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith("//", StringComparison.Ordinal));
        // The separator is a colon with a space, so a value such as 2:0.9 stays whole.
        foreach (var line in lines.Select(line => line.Split(": ")))
        {
            int[] levels = [.. ParseLevels(line[0])];
            foreach (var words in line[1].Split("; ").Select(clause => clause.Split(' ')))
            {
                // The trait's name is looked up once here, and an unknown one throws. Checks and
                // tallies carry only the index.
                var tally = new Tally($"{line[0]}: {words[0]}", Traits.IndexOf(words[0]), levels);
                Array.ForEach(words[1..], term => AddTerm(tally, words[0], term));
                // Terms such as "all" or "=8" only add checks. A tally left without wanted counts
                // or a limit on others could never miss, so it is dropped.
                if (tally.Wanted.Count > 0 || tally.MostOfOthers < int.MaxValue)
                {
                    Tallies.Add(tally);
                }
            }
        }
    }

    public static Plan BuiltIn { get; } = new(ReadBuiltIn());

    public List<Tally> Tallies { get; } = [];

    /// <summary>Reads a list such as <c>7,30-35</c> of levels from 1 to <paramref name="last"/>.</summary>
    /// <exception cref="FormatException">A level is not a number.</exception>
    /// <exception cref="ArgumentOutOfRangeException">A range runs backwards or leaves the levels, which is told before any is counted out.</exception>
    public static IEnumerable<int> ParseLevels(string list, int last = int.MaxValue)
    {
        // A single level gives an array of one, whose first and last element are the same, so 7 is
        // treated like 7-7.
        var ranges = Array.ConvertAll(list.Split(','), range => Array.ConvertAll(range.Split('-'), int.Parse));
        if (Array.Find(ranges, ends => ends.Length > 2 || ends[0] < 1 || ends[^1] < ends[0] || ends[^1] > last) is { } wrong)
        {
            throw new ArgumentOutOfRangeException(nameof(list), string.Join('-', wrong), $"Not a range of the levels 1 to {last}.");
        }

        // Both ends belong to the range: 30-35 counts six levels from 30.
        return ranges.SelectMany(ends => Enumerable.Range(ends[0], ends[^1] - ends[0] + 1));
    }

    public IReadOnlyList<Check> ChecksOf(int level) => _checks.GetValueOrDefault(level) ?? [];

    /// <summary>The one number that the plan allows for a trait of the level, if it is that strict.</summary>
    public long? Pin(int level, string trait) =>
        _bounds.TryGetValue((level, trait), out var bounds) && bounds.Lowest == bounds.Highest ? (long)bounds.Lowest : null;

    /// <summary>The nearest number that the plan allows for a trait of the level.</summary>
    public long Clamp(int level, string trait, double value) =>
        (long)(_bounds.TryGetValue((level, trait), out var bounds) ? Math.Clamp(value, bounds.Lowest, bounds.Highest) : value);

    private static string ReadBuiltIn()
    {
        // The resource must be embedded under exactly this name; otherwise the stream is null and
        // the reader's constructor throws.
        using var reader = new StreamReader(typeof(Plan).Assembly.GetManifestResourceStream("plan.txt")!);
        return reader.ReadToEnd();
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The order of the branches matters: "=" is tried before "..", "@" and "*", so that an exact
    /// value may contain those signs.
    /// </summary>
    private void AddTerm(Tally tally, string trait, string term)
    {
        if (term is "all" or "none")
        {
            // An empty array means that the level lacks the trait, so "none" wants it empty and
            // "all" wants at least one value.
            Require(tally.Levels, values => values.Length > 0 == (term == "all"));
        }
        else if (term == "only" || term.StartsWith("others<=", StringComparison.Ordinal))
        {
            // Limits how often a value without a wanted count of its own may occur; "only" allows
            // no such value.
            tally.MostOfOthers = term == "only" ? 0 : int.Parse(term["others<=".Length..]);
        }
        else if (term is ['=', .. var only])
        {
            Require(tally.Levels, values => values is [var value] && value == only);
            // Only whole numbers become bounds. Other texts, such as a size, are still checked but
            // cannot be pinned.
            if (int.TryParse(only, out var number))
            {
                Bound(number, number);
            }
        }
        else if (term.Trim('(', ')').Split("..") is [var low, var high])
        {
            var (lowest, highest) = (Number(low), Number(high));
            // A level without the trait passes, as there is no value to fail. Add "all" to demand
            // one.
            Require(tally.Levels, values => values.All(value => Number(value).Beyond(lowest, highest) == 0));
            Bound(lowest, highest);
            if (!term.StartsWith('('))
            {
                // Without brackets, each end must also be reached by some level of the group:
                // 20..40 wants at least one 20 and one 40, while (20..40) only sets the limits.
                tally.Wanted[low] = tally.Wanted[high] = (1, int.MaxValue);
            }
        }
        else if (term.Split('@') is [var newcomer, var first])
        {
            // With 5@40, levels 1 to 39 must lack the value 5 and level 40 must have it, whatever
            // levels the line names.
            Require(Enumerable.Range(1, int.Parse(first) - 1), values => !values.Contains(newcomer));
            Require([int.Parse(first)], values => values.Contains(newcomer));
        }
        else if (term.Split('*') is [var counted, var count])
        {
            // Exactly this often: 3*5 wants the value 3 counted five times.
            tally.Wanted[counted] = (int.Parse(count), int.Parse(count));
        }
        else
        {
            var present = term.EndsWith('+') ? term[..^1] : throw new FormatException($"Unknown term: {term}");
            tally.Wanted[present] = (1, int.MaxValue);
        }

        void Require(IEnumerable<int> levels, Func<string[], bool> holds)
        {
            foreach (var level in levels)
            {
                _checks.TryAdd(level, []);
                _checks[level].Add(new Check($"{trait} {term}", tally.Trait, holds));
            }
        }

        void Bound(double lowest, double highest)
        {
            foreach (var level in tally.Levels)
            {
                // The first range is taken as it is, and later ones can only narrow it: 20..40
                // followed by 30..60 leaves 30..40.
                var before = _bounds.GetValueOrDefault((level, trait), (Lowest: lowest, Highest: highest));
                _bounds[(level, trait)] = (Math.Max(before.Lowest, lowest), Math.Min(before.Highest, highest));
            }
        }
    }
}
