/*
 * Filters a signal sample by sample; since the two fields carry the past from call to call, each
 * channel needs its own instance and its samples in order.
 */
namespace Quorvel.Composer.Synthesis;

/// <summary>A second-order filter whose taps may change while it runs.</summary>
internal sealed class Biquad
{
    private double _first;
    private double _second;

    public (double B0, double B1, double B2, double A1, double A2) Taps { get; set; }

    /// <summary>
    /// Dividing by 1 + alpha makes the leading feedback tap 1, which Next takes for granted, and
    /// gives a gain of 1 at the centre frequency.
    /// </summary>
    public static (double, double, double, double, double) BandPass(double hertz, double q)
    {
        var (sin, cos) = Math.SinCos(Math.Tau * hertz / Sound.Rate);
        var alpha = sin / (2 * q);
        return (alpha / (1 + alpha), 0, -alpha / (1 + alpha), -2 * cos / (1 + alpha), (1 - alpha) / (1 + alpha));
    }

    public double Next(double input)
    {
        var (b0, b1, b2, a1, a2) = Taps;
        var output = b0 * input + _first;
        (_first, _second) = (b1 * input - a1 * output + _second, b2 * input - a2 * output);
        return output;
    }
}
