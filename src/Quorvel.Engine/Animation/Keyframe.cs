namespace Nimbrasoft.Quorvel.Engine.Animation;

/// <summary>A value at a time in seconds. It is usually written as a tuple.</summary>
public readonly record struct Keyframe(float Time, float Value, Curve Curve = Curve.Smooth)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Curve Curve) key) => new(key.Time, key.Value, key.Curve);
}
