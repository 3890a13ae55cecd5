/*
 * Compares by value, with width and height kept apart: 1920 x 1080 does not equal 1080 x 1920.
 */
namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>A size in pixels.</summary>
public sealed record Resolution
{
    public int Width { get; set; }
    public int Height { get; set; }

    public override int GetHashCode() => FieldValues.Hash(859600377, [Width, Height]);
}
