using System.Text.RegularExpressions;

namespace Quorvel.Composer.Notation;

/// <summary>A chord symbol such as "F#m7" or "Bb/Ab", as pitch classes: root, third, fifth, then any further tones.</summary>
internal sealed partial record Chord(int[] Tones, int Bass)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus4"] = [0, 5, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["7sus4"] = [0, 5, 7, 10],
        ["add9"] = [0, 4, 7, 2],
    };

    public static Chord Parse(string symbol)
    {
        var groups = Symbol().Match(symbol).Groups;
        if (!groups[0].Success || !Qualities.TryGetValue(groups["quality"].Value, out var intervals))
        {
            throw new FormatException($"'{symbol}' is not a chord");
        }

        var root = Pitch.Class(groups["root"].Value) + 12;
        var bass = groups["bass"].Success ? Pitch.Class(groups["bass"].Value) : root;
        return new([.. intervals.Select(interval => (root + interval) % 12)], bass);
    }

    /// <summary>
    /// Spreads the chord over four voices, from <paramref name="floor"/> up, that move as little as they can from
    /// <paramref name="previous"/>, avoid parallel fifths and octaves, and keep clear of each other and of the melody.
    /// </summary>
    public int[] Voice(int floor, int[]? previous, IReadOnlyCollection<int> melody)
    {
        var keys = Enumerable.Range(floor, 20).Where(key => Tones.Contains(key % 12)).ToArray();
        var voicings =
            from first in keys
            from second in keys.Where(key => key > first)
            from third in keys.Where(key => key > second)
            from fourth in keys.Where(key => key > third)
            select new[] { first, second, third, fourth };
        return voicings.MinBy(voices => Roughness(voices, melody) + Motion(previous, voices) + (voices[3] - floor) / 2.0)!;
    }

    private static int Motion(int[]? from, int[] to) => from is null
        ? 0
        : from.Zip(to, (before, after) => Math.Abs(after - before)).Sum() + 5 * Pairs().Count(pair =>
            from[pair.Low] != to[pair.Low]
            && from[pair.High] - from[pair.Low] is 7 or 12
            && from[pair.High] - from[pair.Low] == to[pair.High] - to[pair.Low]);

    private static IEnumerable<(int Low, int High)> Pairs() =>
        from high in Enumerable.Range(1, 3) from low in Enumerable.Range(0, high) select (low, high);

    private int Roughness(int[] voices, IReadOnlyCollection<int> melody)
    {
        // The bass has the root, and the ear supplies a missing fifth; the other tones make the chord what it is.
        var missing = Tones.Index()
            .Where(tone => voices.All(key => key % 12 != tone.Item))
            .Sum(tone => tone.Index is 0 or 2 ? 8 : 30);
        var clashes = Pairs().Count(pair => Pitch.Clash(voices[pair.Low], voices[pair.High]))
            + voices.Count(voice => melody.Any(key => Pitch.Clash(key, voice)));
        var muddy = voices[1] - voices[0] < 3 ? 6 : 0;
        return missing + 40 * clashes + muddy;
    }

    [GeneratedRegex("^(?<root>[A-G][#b]?)(?<quality>[^/]*)(/(?<bass>[A-G][#b]?))?$")]
    private static partial Regex Symbol();
}
