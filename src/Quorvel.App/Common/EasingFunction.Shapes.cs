/*
 * Holds the mathematics behind the easing curves as pairs of functions, a value and its slope,
 * both over a progress from 0 to 1. Shape scales a pair to the caller's range and derives the out
 * and in-out forms from it, so a new family needs only its ease-in formula and derivative. The two
 * functions of a pair must be changed together.
 */
using static System.MathF;

namespace Nimbrasoft.Quorvel.App.Common;

// Each family of curves is one shape that eases in from 0 to 1. Easing out turns it round, and in-out joins the two.
public static partial class EasingFunction
{
    /// <summary>
    /// Appears in the slopes because the derivative of 2^x is 2^x * ln 2.
    /// </summary>
    public const float NATURAL_LOG_OF_2 = 0.6931472f;

    private const float Overshoot = 1.70158f;
    private const float BounceFactor = 7.5625f;

    private static readonly Shape Quad = Power(2);
    private static readonly Shape Cubic = Power(3);
    private static readonly Shape Quart = Power(4);
    private static readonly Shape Quint = Power(5);
    private static readonly Shape Sine = new(v => 1 - Cos(v * PI / 2), v => PI / 2 * Sin(v * PI / 2));
    private static readonly Shape Expo = new(Growth, v => 10 * NATURAL_LOG_OF_2 * Growth(v));
    /// <summary>
    /// The square root gives NaN for a shape input beyond -1 to 1.
    /// </summary>
    private static readonly Shape Circ = new(v => 1 - Sqrt(1 - v * v), v => v / Sqrt(1 - v * v));
    /// <summary>
    /// Dips about 10% below the start, lowest near 0.42.
    /// </summary>
    private static readonly Shape Back = Pullback(Overshoot);
    /// <summary>
    /// Dips about 20%, which InOut halves to about 10% of the range.
    /// </summary>
    private static readonly Shape WideBack = Pullback(Overshoot * 1.525f);
    private static readonly Shape Elastic = Oscillation(period: 0.3f);
    private static readonly Shape WideElastic = Oscillation(period: 0.45f);

    /// <summary>
    /// The clamp is needed because SpringAt raises 1 - v to fractional powers, which is NaN once v
    /// passes 1.
    /// </summary>
    private static readonly Shape Springy = new(
        v => SpringAt(Math.Clamp(v, 0, 1)).Value, v => SpringAt(Math.Clamp(v, 0, 1)).Slope);

    /// <summary>
    /// Hop describes the landing ball, so 1 - v turns it into an ease-in. At 0.5 the ball's height
    /// is 0.765625 and this shape gives 0.234375.
    /// </summary>
    private static readonly Shape Bounce = new(
        v => 1 - (BounceFactor * Pow(Hop(1 - v).Offset, 2) + Hop(1 - v).Height), v => 2 * BounceFactor * Hop(1 - v).Offset);

    private static Shape Power(int n) => new(v => Pow(v, n), v => n * Pow(v, n - 1));

    /// <summary>
    /// Below zero while v is less than s / (s + 1), and 1 at the end for any s.
    /// </summary>
    private static Shape Pullback(float s) => new(v => v * v * ((s + 1) * v - s), v => v * (3 * (s + 1) * v - 2 * s));

    /// <summary>
    /// The cosine is 1 at v = 1, so the swing ends on the target whatever the period.
    /// </summary>
    private static Shape Oscillation(float period)
    {
        var speed = Tau / period;
        return new Shape(
            v => Growth(v) * Cos((v - 1) * speed),
            v => Growth(v) * (10 * NATURAL_LOG_OF_2 * Cos((v - 1) * speed) - speed * Sin((v - 1) * speed)));
    }

    /// <summary>
    /// Doubles with every tenth of progress. At 0 it is 2^-10, about 0.001, so curves built on it
    /// begin slightly off their start value.
    /// </summary>
    private static float Growth(float v) => float.Exp2(10 * (v - 1));

    /// <summary>The parabola that a bouncing ball is on: how far from its turning point, and how high that is.</summary>
    private static (float Offset, float Height) Hop(float v) => v switch
    {
        < 1 / 2.75f => (v, 0),
        < 2 / 2.75f => (v - 1.5f / 2.75f, 0.75f),
        < 2.5f / 2.75f => (v - 2.25f / 2.75f, 0.9375f),
        _ => (v - 2.625f / 2.75f, 0.984375f),
    };

    /// <summary>
    /// The slope follows from the product rule on swing * scale. At 0 the sine is 0 and at 1 the
    /// damping is 0, so the value runs exactly from 0 to 1.
    /// </summary>
    private static (float Value, float Slope) SpringAt(float v)
    {
        var (sin, cos) = SinCos(v * PI * (0.2f + 2.5f * v * v * v));
        var (damping, scale) = (Pow(1 - v, 2.2f), 1 + 1.2f * (1 - v));
        var swing = sin * damping + v;
        var swingSlope = cos * PI * (0.2f + 10 * v * v * v) * damping - sin * 2.2f * Pow(1 - v, 1.2f) + 1;
        return (swing * scale, swingSlope * scale - 1.2f * swing);
    }

    private sealed class Shape(Func<float, float> at, Func<float, float> slope)
    {
        public float In(float start, float end, float v) => start + (end - start) * at(v);

        public float Out(float start, float end, float v) => start + (end - start) * (1 - at(1 - v));

        /// <summary>
        /// The halves meet at 0.5 only because every shape reaches 1 at its end. Quad from 0 to 10
        /// at 0.75 gives 10 * (1 - 0.25 / 2) = 8.75.
        /// </summary>
        public float InOut(float start, float end, float v) =>
            start + (end - start) * (2 * v < 1 ? at(2 * v) / 2 : 1 - at(2 - 2 * v) / 2);

        public float InD(float start, float end, float v) => (end - start) * slope(v);

        /// <summary>
        /// Turning the curve round flips the sign twice, so no minus is left.
        /// </summary>
        public float OutD(float start, float end, float v) => (end - start) * slope(1 - v);

        public float InOutD(float start, float end, float v) => (end - start) * slope(2 * v < 1 ? 2 * v : 2 - 2 * v);
    }
}
