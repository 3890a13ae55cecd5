namespace Nimbrasoft.Quorvel.Engine.Animation;

/// <summary>A range to draw from. It is usually written as a tuple, or as a plain number.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());
}
