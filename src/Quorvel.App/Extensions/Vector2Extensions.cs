namespace Nimbrasoft.Quorvel.App.Extensions;

public static class Vector2Extensions
{
    /// <summary>The counter-clockwise angle from one point to another as seen from <paramref name="o"/>: 0 to below 360.</summary>
    public static float Angle360(this Vector2 p1, Vector2 p2, Vector2 o = default)
    {
        var (a, b) = (p1 - o, p2 - o);
        return (float.RadiansToDegrees(MathF.Atan2(Vector2.Cross(a, b), Vector2.Dot(a, b))) + 360) % 360;
    }

    /// <summary>A step towards the target that never passes it.</summary>
    public static Vector2 MovedTowards(this Vector2 position, Vector2 target, float maxDistance) =>
        Vector2.Distance(position, target) is var distance && distance <= maxDistance
            ? target
            : Vector2.Lerp(position, target, maxDistance / distance);
}
