namespace Nimbrasoft.Quorvel.Engine.Scene;

/// <summary>An upright rectangle; <see cref="X"/> and <see cref="Y"/> are its smallest coordinates.</summary>
public readonly record struct Box(float X, float Y, float Width, float Height)
{
    public Box(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + Size / 2;

    public static Box Between(Vector2 min, Vector2 max) => new(min, max - min);

    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public bool Touches(Box other) =>
        other.X <= X + Width && X <= other.X + other.Width && other.Y <= Y + Height && Y <= other.Y + other.Height;

    public Box Union(Box other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The part that lies within <paramref name="other"/>; without area when there is none.</summary>
    public Box ClippedTo(Box other) =>
        Between(Vector2.Clamp(Min, other.Min, other.Max), Vector2.Clamp(Max, other.Min, other.Max));

    public Box Inflated(Vector2 margin) => new(Min - margin, Size + 2 * margin);

    /// <summary>The smallest upright rectangle around this one after the transformation.</summary>
    public Box Transformed(in Matrix3x2 matrix)
    {
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return new Box(Vector2.Transform(Center, matrix) - size / 2, size);
    }
}
