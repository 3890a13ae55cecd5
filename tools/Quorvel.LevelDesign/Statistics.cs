namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>Ranks and random picks.</summary>
public static class Statistics
{
    /// <summary>The value that the given share of all values lies below; the default when there are none.</summary>
    public static T? Quantile<T>(this IEnumerable<T> values, double share)
    {
        T[] sorted = [.. values.Order()];
        return sorted is [] ? default : sorted[Math.Clamp((int)(share * sorted.Length), 0, sorted.Length - 1)];
    }

    public static T? Median<T>(this IEnumerable<T> values) => values.Quantile(0.5);

    public static T Pick<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static bool Chance(this Random random, double probability) => random.NextDouble() < probability;

    /// <summary>How far the value lies outside the range.</summary>
    public static double Beyond(this double value, double lowest, double highest) =>
        Math.Max(0, Math.Max(lowest - value, value - highest));
}
