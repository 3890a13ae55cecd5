using System.Globalization;

namespace Nimbrasoft.Quorvel.Benchmarks;

/// <summary>What a measuring process reports, one "name value" line each, for the benchmark to gather.</summary>
internal static class Measure
{
    public const string Size = "size";
    public const string Frame = "frame";
    public const string Renderer = "renderer";
    public const string Memory = "memory";

    public static void Report(string name, double value) => Console.WriteLine($"{name} {value.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>Reads the reports of a finished process; other lines are passed on.</summary>
    public static Dictionary<string, string> Gather(IEnumerable<string> lines)
    {
        var reports = new Dictionary<string, string>();
        foreach (var line in lines)
        {
            if (line.Split(' ', 2) is [var name, var value] && !name.Contains('['))
            {
                reports[name] = value;
            }
            else
            {
                Console.Error.WriteLine(line);
            }
        }

        return reports;
    }

    public static double Number(this Dictionary<string, string> reports, string name) =>
        reports.TryGetValue(name, out var value)
            ? double.Parse(value, CultureInfo.InvariantCulture)
            : throw new InvalidOperationException($"Nothing was reported of {name}.");
}
