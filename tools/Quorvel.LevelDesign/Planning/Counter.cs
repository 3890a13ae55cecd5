using System.Runtime.InteropServices;

namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>The running counts of one <see cref="LevelDesign.Tally"/>.</summary>
public sealed class Counter(Tally tally)
{
    private readonly Dictionary<string, int> _counts = tally.Wanted.Keys.ToDictionary(value => value, _ => 0);

    public Tally Tally => tally;
    public int Misses { get; private set; } = tally.Wanted.Values.Sum(wanted => wanted.Least);

    /// <summary>What a miss costs in a search, which raises it for a tally that stays off.</summary>
    public double Weight { get; set; } = 1;

    public IEnumerable<string> Complaints() =>
        from count in _counts
        let miss = tally.Miss(count.Key, count.Value)
        where miss > 0
        select $"{tally.Text} {count.Key}*{count.Value} is off by {miss}";

    /// <summary>Counts one level's new values in place of its old ones.</summary>
    public void Exchange(string[] before, string[] after)
    {
        if (!before.AsSpan().SequenceEqual(after))
        {
            Count(before, -1);
            Count(after, +1);
        }
    }

    private void Count(string[] values, int step)
    {
        foreach (var value in values is [] ? values : [Tally.AnyValue, .. values])
        {
            ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(_counts, value, out _);
            Misses += tally.Miss(value, count + step) - tally.Miss(value, count);
            if ((count += step) == 0 && !tally.Wanted.ContainsKey(value))
            {
                _counts.Remove(value);
            }
        }
    }
}
