namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>The borders of a picture that keep their size, in units, while what lies between them repeats.</summary>
internal readonly record struct Slices(float Left, float Top, float Right, float Bottom)
{
    /// <summary>Without a top and a bottom border a picture scales with its height. Borders shrink where they would meet.</summary>
    public float ZoomFor(Vector2 pictureSize, Vector2 size) =>
        Math.Min(size.X / (Left + Right), Top + Bottom == 0 ? size.Y / pictureSize.Y : Math.Min(1, size.Y / (Top + Bottom)));
}
