namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>How often the plan wants each value of a trait among some levels.</summary>
public sealed class Tally(string text, int trait, int[] levels)
{
    /// <summary>Counted once for each level that has the trait at all.</summary>
    public const string AnyValue = "";

    public string Text { get; } = text;
    public int Trait { get; } = trait;
    public int[] Levels { get; } = levels;
    public Dictionary<string, (int Least, int Most)> Wanted { get; } = [];
    public int MostOfOthers { get; set; } = int.MaxValue;

    /// <summary>How far a count of the value is from what is wanted.</summary>
    public int Miss(string value, int count)
    {
        var (least, most) = Wanted.GetValueOrDefault(value, (0, value == AnyValue ? int.MaxValue : MostOfOthers));
        return Math.Abs(count - Math.Clamp(count, least, most));
    }
}
