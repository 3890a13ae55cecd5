namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>A catalogue held against the plan. Replacing a level recounts only what that level changes.</summary>
public sealed class Ledger
{
    private const double CheckWeight = 100;

    private readonly Dictionary<int, Entry> _entries = [];
    private readonly ILookup<int, Counter> _countersOf;

    public Ledger(Plan plan, IEnumerable<LevelInfo> levels)
    {
        Plan = plan;
        Counters = plan.Tallies.ConvertAll(tally => new Counter(tally));
        _countersOf = Counters.SelectMany(counter => counter.Tally.Levels, (counter, level) => (counter, level))
            .ToLookup(pair => pair.level, pair => pair.counter);
        Misses = Counters.Sum(counter => counter.Misses);
        foreach (var level in levels)
        {
            Put(Examine(level.Level, level.GameParams));
        }
    }

    public Plan Plan { get; }
    public List<Counter> Counters { get; }

    /// <summary>The failed checks, and by how much the tallies are off. Zero when the plan is met.</summary>
    public int Misses { get; private set; }

    public IEnumerable<LevelInfo> Levels =>
        _entries.Values.Select(entry => new LevelInfo { Level = entry.Level, GameParams = entry.Rules });

    public Entry this[int level] => _entries[level];

    public Entry Examine(int level, GameParams rules)
    {
        var traits = Traits.ReadAll(rules);
        return new Entry(level, rules, traits, [.. Plan.ChecksOf(level).Where(check => !check.Holds(traits[check.Trait]))]);
    }

    /// <summary>Replaces a level and returns the weighted change of the misses.</summary>
    public double Put(Entry entry)
    {
        var old = _entries.GetValueOrDefault(entry.Level);
        _entries[entry.Level] = entry;
        var failed = entry.Failed.Length - (old?.Failed.Length ?? 0);
        var cost = CheckWeight * failed;
        Misses += failed;
        foreach (var counter in _countersOf[entry.Level])
        {
            var before = counter.Misses;
            counter.Exchange(old?.Traits[counter.Tally.Trait] ?? [], entry.Traits[counter.Tally.Trait]);
            Misses += counter.Misses - before;
            cost += counter.Weight * (counter.Misses - before);
        }

        return cost;
    }

    public Entry[] Snapshot() => [.. _entries.Values];

    /// <summary>The entries of the snapshot that have been replaced since.</summary>
    public Entry[] ChangedSince(Entry[] snapshot) => Array.FindAll(snapshot, entry => !ReferenceEquals(entry, this[entry.Level]));

    public IEnumerable<string> Complaints() =>
    [
        .. from entry in _entries.Values
           from check in entry.Failed
           select $"{entry.Level}: wants {check.Text}, has {string.Join(", ", entry.Traits[check.Trait])}",
        .. Counters.SelectMany(counter => counter.Complaints()),
    ];

    /// <summary>For each thing that is off, the levels that could put it right.</summary>
    public int[][] Suspects() =>
    [
        .. _entries.Values.Where(entry => entry.Failed is not []).Select(entry => new[] { entry.Level }),
        .. Counters.Where(counter => counter.Misses > 0).Select(counter => counter.Tally.Levels),
    ];
}
