/*
 * Samples keyframes at a given time and writes the number out, holding the value read before the
 * first write until Undo restores and forgets it.
 */
namespace Nimbrasoft.Quorvel.Engine.Animation;

/// <summary>One number of the scene over time.</summary>
internal sealed class Track(Func<float> read, Action<float> write, Keyframe[] keys)
{
    private float? _rest;

    public void Apply(float time)
    {
        _rest ??= read();
        write(ValueAt(time));
    }

    /// <summary>Puts back what the track found before it first played.</summary>
    public void Undo()
    {
        if (_rest is { } rest)
        {
            _rest = null;
            write(rest);
        }
    }

    /// <summary>
    /// Overshoot at t = 0.5 gives 1 + 0.25 × 0.35 = 1.0875, already past the target.
    /// </summary>
    private static float Shape(Curve curve, float t) => curve switch
    {
        Curve.Smooth => t * t * (3 - 2 * t),
        Curve.In => t * t,
        Curve.Out => t * (2 - t),
        Curve.Overshoot => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        Curve.Step => 0,
        _ => t,
    };

    private float ValueAt(float time)
    {
        // Needs at least one key, in time order; next becomes the first key later than time, so
        // the span divided by below is above zero.
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(0, next - 1)].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from.Value, to.Value, Shape(to.Curve, (time - from.Time) / (to.Time - from.Time)));
    }
}
