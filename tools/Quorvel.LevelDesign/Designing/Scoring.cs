namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>Writes a target score and stars into a level: round numbers, as near to the wished ones as the plan allows.</summary>
public static class Scoring
{
    /// <summary>One first star of each kind that a tile target can have: usual, low and uneven. A level keeps its kind.</summary>
    public static readonly long[] FirstStarKinds = [100, 500, 1];

    public static void SetTargetScore(Plan plan, int level, GameParams rules, double score)
    {
        if (rules.TargetScore is not null)
        {
            rules.TargetScore = plan.Clamp(level, "score", Round(score));
        }
    }

    public static void SetStars(Plan plan, int level, GameParams rules, double second, double third)
    {
        var one = plan.Clamp(level, "star1", rules.TargetScore ?? FirstStar(rules, plan.Clamp(level, "star1", 0)));
        var three = plan.Clamp(level, "star3", Round(Math.Max(third, one * 1.15)));
        var two = plan.Clamp(level, "star2", Round(Math.Max(Math.Min(second, three * 0.94), one * 1.05)));
        rules.StarsThresholds = [one, two, three];
    }

    private static long FirstStar(GameParams rules, long least)
    {
        if (Traits.HasUnevenStar(rules))
        {
            var uneven = (1 << rules.TargetTile!.Value) + rules.StartSum / 4 * 4;
            return uneven % 100 == 0 ? uneven + 4 : uneven;
        }

        var usual = rules.TargetTile switch { <= 7 => 100, <= 9 => 500, 10 when rules.Stars[0] == 500 => 500, _ => 1000 };
        return Math.Max(usual, (least + 99) / 100 * 100);
    }

    private static double Round(double value)
    {
        var step = value switch { < 500 => 5, < 2000 => 10, < 5000 => 20, < 10000 => 50, _ => 100 };
        return Math.Round(value / step) * step;
    }
}
