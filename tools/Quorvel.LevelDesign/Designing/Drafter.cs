namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>Changes levels until the plan is met, guided by the <see cref="Forecast"/> and without playing them.</summary>
public sealed class Drafter(Ledger ledger, Random random)
{
    private const int AnnealingSteps = 5_000_000;
    private const double StartTemperature = 0.3;
    private const int StepsPerSurvey = 100;
    private const double DoubtWeight = 2;

    private readonly Mutator _mutator = new(random);

    /// <summary>Simulated annealing of the whole catalogue. It goes into overtime while the plan is not met.</summary>
    public void Anneal(Action<string> report)
    {
        int[] levels = [.. ledger.Levels.Select(level => level.Level).Except(Plan.Handmade)];
        int[][] suspects = [];
        for (var step = 0; step < AnnealingSteps * (ledger.Misses > 0 ? 2 : 1); step++)
        {
            var progress = Math.Min((double)step / AnnealingSteps, 1);
            if (step % StepsPerSurvey == 0)
            {
                // A tally that stays off grows heavier, until it pays to upset others for its sake.
                suspects = ledger.Suspects();
                ledger.Counters.ForEach(counter => counter.Weight += counter.Misses > 0 ? 0.004 : (1 - counter.Weight) * 0.0004);
            }

            if (step % (AnnealingSteps / 20) == 0)
            {
                var doubt = levels.Average(level => Doubt(ledger[level]));
                report($"{progress,4:P0}  {ledger.Misses} off the plan, doubt {doubt:F2}");
            }

            var level = random.Pick(suspects is not [] && random.Chance(0.6) ? random.Pick(suspects) : levels);
            var allowance = -StartTemperature * (1 - 0.8 * progress) * Math.Log(random.NextDouble());
            TryStep(level, _ => true, allowance);
        }
    }

    /// <summary>Meets the plan again by a few changes to the levels that are free.</summary>
    public bool TryRepair(Func<int, bool> isFree, int steps)
    {
        var suspects = ledger.Suspects();
        for (var step = 0; step < steps && ledger.Misses > 0; step++)
        {
            if (TryStep(random.Pick(random.Pick(suspects)), isFree, allowance: -0.3, mustMend: true))
            {
                suspects = ledger.Suspects();
            }
        }

        return ledger.Misses == 0;
    }

    /// <summary>
    /// A variation of the level, followed by the levels that must take its board over. Nothing when it fails a check
    /// that was passed, or reaches a level that is not free.
    /// </summary>
    public Entry[]? Propose(int level, Func<int, bool> isFree)
    {
        if (Plan.Handmade.Contains(level) || !isFree(level) || _mutator.Vary(ledger[level].Rules) is not { } rules)
        {
            return null;
        }

        List<(int Level, GameParams Rules)> changes = [(level, rules)];
        var (before, group) = (ledger[level].Rules, Array.Find(Plan.SharedBoards, group => group.Contains(level)) ?? []);
        var sameBoard = (rules.Width, rules.Height) == (before.Width, before.Height) && rules.Board.SequenceEqual(before.Board);
        foreach (var other in group.Where(other => other != level && !sameBoard))
        {
            var twin = ledger[other].Rules.Clone();
            (twin.Width, twin.Height, twin.StartBoard) = (rules.Width, rules.Height, rules.StartBoard);
            if (Plan.Handmade.Contains(other) || !isFree(other) || RowRules.HasSealedCell(twin))
            {
                return null;
            }

            changes.Add((other, twin));
        }

        Entry[] entries = [.. changes.Select(change => Estimate(change.Level, change.Rules))];
        return entries.All(entry => entry.Failed.All(ledger[entry.Level].Failed.Contains)) ? entries : null;
    }

    /// <summary>Puts the entries into the ledger and returns those that they replace.</summary>
    public Entry[] Exchange(Entry[] entries)
    {
        var replaced = Array.ConvertAll(entries, entry => ledger[entry.Level]);
        Array.ForEach(entries, entry => ledger.Put(entry));
        return replaced;
    }

    /// <summary>How unlikely the level is to play as wanted, with the numbers that the plan has forced on it.</summary>
    public double Doubt(Entry entry)
    {
        var (rules, forecast) = (entry.Rules, Forecast.Of(entry.Level, entry.Rules));
        var total = ledger.Plan.Pin(entry.Level, "star2") is { } second && ledger.Plan.Pin(entry.Level, "star3") is null
            ? second / 0.85
            : rules.Stars[2];
        return forecast.Doubt + Taste.Penalty(rules) + Apart(total, forecast.Total)
            + (rules.TargetScore is { } score ? Apart(score, forecast.Score) : 0);

        static double Apart(double value, double other) => 1.5 * Math.Abs(Math.Log(value / other));
    }

    private Entry Estimate(int level, GameParams rules)
    {
        var forecast = Forecast.Of(level, rules);
        Scoring.SetTargetScore(ledger.Plan, level, rules, forecast.Score);
        Scoring.SetStars(ledger.Plan, level, rules, 0.85 * forecast.Total, forecast.Total);
        return ledger.Examine(level, rules);
    }

    private bool TryStep(int level, Func<int, bool> isFree, double allowance, bool mustMend = false)
    {
        if (Propose(level, isFree) is not { } entries)
        {
            return false;
        }

        var misses = ledger.Misses;
        var replaced = Array.ConvertAll(entries, entry => ledger[entry.Level]);
        var cost = entries.Sum(ledger.Put) + DoubtWeight * (entries.Sum(Doubt) - replaced.Sum(Doubt));
        if (cost <= allowance && (!mustMend || ledger.Misses < misses))
        {
            return true;
        }

        Exchange(replaced);
        return false;
    }
}
