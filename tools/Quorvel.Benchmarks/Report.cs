namespace Nimbrasoft.Quorvel.Benchmarks;

/// <summary>Prints each measurement beside its floor and its target.</summary>
internal static class Report
{
    /// <summary>A title too long for the column of names stands on a line of its own, above the columns' heads.</summary>
    public static void Heading(string title) =>
        Console.WriteLine($"\n{(title.Length > 52 ? $"{title}\n{"",-52}" : $"{title,-52}")}{"measured",13}{"floor",13}   target");

    public static void Ratio(string what, double value, double floor, string unit, double maxRatio) =>
        Line(what, $"{value:G3} {unit}", $"{floor:G3} {unit}", $"{value / floor:F2} x, at most {maxRatio} x", value <= maxRatio * floor);

    public static void Limit(string what, double value, string unit, double max) =>
        Line(what, $"{value:0.##} {unit}", "", $"at most {max:0.##} {unit}", value <= max);

    /// <summary>A measurement with no target of its own.</summary>
    public static void Note(string what, double value, string unit, string remark) =>
        Console.WriteLine($"  {what,-50}{$"{value:0.##} {unit}",13}{"",13}   {remark}");

    /// <summary>A trend, met when it does not rise by more than two standard errors.</summary>
    public static void Trend(string what, double trend, double error, string unit) =>
        Line(what, $"{trend:+0.00;-0.00;0.00} {unit}", $"±{2 * error:0.00}", "none beyond the scatter", trend <= 2 * error);

    public static void Excess(string what, double value, double floor, string unit, double max) =>
        Line(what, $"{value:F0} {unit}", $"{floor:F0} {unit}", $"{value - floor:+0;-0;0} {unit}, at most +{max}", value - floor <= max);

    private static void Line(string what, string value, string floor, string target, bool isMet) =>
        Console.WriteLine($"  {what,-50}{value,13}{floor,13}   {target,-26}{(isMet ? "met" : "MISSED")}");
}
