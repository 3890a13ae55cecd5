/*
 * Keeps readings in the order they were taken and works out each figure anew when asked. Slope
 * depends on that order, while Percentile sorts a copy and leaves the list alone. Median, Max and
 * Last throw when nothing has been added.
 */
using System.Diagnostics;

namespace Nimbrasoft.Quorvel.Benchmarks;

/// <summary>Measurements of one thing.</summary>
internal sealed class Samples
{
    private readonly List<double> _values = [];

    public double Median => Percentile(50);

    public double Max => _values.Max();

    public int Count => _values.Count;

    public double Last => _values[^1];

    public int CountAbove(double limit) => _values.Count(value => value > limit);

    /// <summary>
    /// Takes the nearest actual reading, with no interpolation: of 10 values, the 99th percentile
    /// is at 9 * 0.99 = 8.91, rounded to index 9, the largest.
    /// </summary>
    public double Percentile(double percent) => _values.Order().ElementAt((int)Math.Round((_values.Count - 1) * percent / 100));

    public void Add(double value) => _values.Add(value);

    /// <summary>The least-squares slope per sample, taken in order, and its standard error.</summary>
    public (double Slope, double Error) Slope()
    {
        var count = _values.Count;
        var middle = (count - 1) / 2.0;
        var mean = _values.Average();
        var spread = Enumerable.Range(0, count).Sum(i => (i - middle) * (i - middle));
        var slope = Enumerable.Range(0, count).Sum(i => (i - middle) * (_values[i] - mean)) / spread;
        var residuals = Enumerable.Range(0, count).Sum(i => Math.Pow(_values[i] - mean - slope * (i - middle), 2));
        // The line's slope and mean use up two degrees of freedom, so a usable error needs at
        // least three samples.
        return (slope, Math.Sqrt(residuals / (count - 2) / spread));
    }

    /// <summary>Adds the milliseconds that the work takes.</summary>
    public void Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
