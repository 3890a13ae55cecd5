namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>
/// Brings levels onto the <see cref="Curve"/> by playing variations of them. The plan stays met throughout: what one level
/// takes from a tally, another gives back, and is then tuned anew.
/// </summary>
public sealed class Tuner(Ledger ledger, Random random, Action<string> report)
{
    public const int ThoroughGames = 400;

    private const int QuickGames = 36;
    private const int MostVariations = 250;
    private const int MostProposals = 60_000;
    private const int RepairSteps = 2500;
    private const double Unusable = 9;

    private readonly Drafter _drafter = new(ledger, random);
    private readonly HashSet<int> _waiting = [];

    /// <summary>Returns the levels that could not be brought onto the curve.</summary>
    public SortedSet<int> Tune(IEnumerable<int> levels)
    {
        SortedSet<int> off = [];
        _waiting.UnionWith(levels.Except(Plan.Handmade));
        while (_waiting.Count > 0)
        {
            var level = _waiting.MaxBy(level => (Stiffness(level), -level));
            var trial = TuneLevel(level);
            _waiting.Remove(level);
            _ = trial.Miss > 0 ? off.Add(level) : off.Remove(level);
            report($"{level,3}  won {trial.WinShare:F2}  miss {trial.Miss:F2}  {_waiting.Count} to go");
        }

        return off;
    }

    /// <summary>Stiff levels go first, while the others can still give way. A free target score fits nearly any level.</summary>
    private int Stiffness(int level) =>
        ledger.Plan.Pin(level, "star2") is not null ? 3
        : ledger.Plan.Pin(level, "score") is not null ? 2
        : ledger[level].Rules.TargetTile is not null ? 1
        : 0;

    private bool IsFree(int level) => _waiting.Contains(level) || Stiffness(level) == 0;

    private Trial TuneLevel(int level)
    {
        var start = Run(level, ledger[level].Rules, ThoroughGames);
        var best = TryAdopt([ledger.Examine(level, start.Rules)], Unusable, () => start) ?? start with { Miss = Unusable };
        var played = 0;
        for (var proposal = 0; proposal < MostProposals && played < MostVariations && best.Miss > 0; proposal++)
        {
            if (_drafter.Propose(level, IsFree) is not { } entries || !IsPromising(entries, best))
            {
                continue;
            }

            played++;
            var (rules, toBeat) = (entries[0].Rules, best.Miss);
            if (Run(level, rules, QuickGames).Miss < toBeat + 0.03)
            {
                best = TryAdopt(entries, toBeat, () => Run(level, rules, ThoroughGames)) ?? best;
            }
        }

        return best;
    }

    private Trial Run(int level, GameParams rules, int games) => Trial.Run(ledger.Plan, level, rules, games, random.Next());

    // Upsetting the plan little comes first; the longer the way to go, the more the forecast is trusted over the playtest.
    private bool IsPromising(Entry[] entries, Trial best)
    {
        var replaced = _drafter.Exchange(entries);
        var upset = ledger.Misses;
        _drafter.Exchange(replaced);
        var (now, then) = (replaced[0].Rules, entries[0].Rules);
        return random.Chance(Math.Pow(0.7, upset))
            && Taste.Penalty(then) <= Math.Max(Taste.Penalty(now), 0.1)
            && entries.Sum(_drafter.Doubt) < replaced.Sum(_drafter.Doubt) + (best.Miss > 1 ? 0.2 : 0.4);
    }

    /// <summary>Takes the entries if the plan can be repaired around them and the trial then confirms the first.</summary>
    private Trial? TryAdopt(Entry[] entries, double toBeat, Func<Trial> confirm)
    {
        var before = ledger.Snapshot();
        _drafter.Exchange(entries);
        if (_drafter.TryRepair(other => !entries.Any(entry => entry.Level == other) && IsFree(other), RepairSteps)
            && confirm() is var trial && trial.Miss < toBeat)
        {
            ledger.Put(ledger.Examine(entries[0].Level, trial.Rules));
            if (ledger.Misses == 0)
            {
                _waiting.UnionWith(ledger.ChangedSince(before).Select(entry => entry.Level));
                return trial;
            }
        }

        _drafter.Exchange(ledger.ChangedSince(before));
        return null;
    }
}
