namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>A part of the display, in whole pixels.</summary>
public sealed record Rect
{
    public int X { get; set; }
    public int Y { get; set; }
    public int Width { get; set; }
    public int Height { get; set; }

    public override int GetHashCode() => FieldValues.Hash(466501756, [X, Y, Width, Height]);
}
