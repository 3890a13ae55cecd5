using Quorvel.Composer.Synthesis;

namespace Quorvel.Composer.Measuring;

/// <summary>Loudness in LUFS, after ITU-R BS.1770.</summary>
internal static class Loudness
{
    private const int StepsPerWindow = 4;

    /// <summary>The loudness of the whole, leaving out its pauses.</summary>
    public static double Integrated(Sound sound)
    {
        var audible = Windows(sound).Where(power => Lufs(power) > -70).DefaultIfEmpty().ToList();
        var gate = audible.Average() / 10;
        return Lufs(audible.Where(power => power >= gate).Average());
    }

    /// <summary>The loudness of the loudest 0.4 seconds.</summary>
    public static double Highest(Sound sound) => Lufs(Windows(sound).Max());

    private static double Lufs(double power) => 10 * Math.Log10(power) - 0.691;

    private static IEnumerable<double> Windows(Sound sound)
    {
        var (left, right) = (EarPower(), EarPower());
        var steps = sound.Frames.Chunk(Sound.Rate / 10)
            .Select(step => step.Sum(frame => left(frame.X) + right(frame.Y)))
            .ToArray();
        return Enumerable.Range(0, Math.Max(1, steps.Length - StepsPerWindow + 1))
            .Select(first => steps.Skip(first).Take(StepsPerWindow).Sum() / (StepsPerWindow * Sound.Rate / 10));
    }

    /// <summary>The power of each sample after the K-weighting filters for 44,100 Hz.</summary>
    private static Func<double, double> EarPower()
    {
        var shelf = new Biquad { Taps = (1.530841230, -2.650979995, 1.169079080, -1.663655113, 0.712595428) };
        var highPass = new Biquad { Taps = (1, -2, 1, -1.989169674, 0.989199036) };
        return sample =>
        {
            var weighted = highPass.Next(shelf.Next(sample));
            return weighted * weighted;
        };
    }
}
