/*
 * Compares displays by content, arrays included, by passing one list of property values to
 * FieldValues for both equality and hashing.
 */
namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>The device's display.</summary>
public sealed record Screen
{
    public Resolution? CurrentResolution { get; set; }
    public int Dpi { get; set; }
    public Resolution[]? Resolutions { get; set; }
    public Rect[]? Cutouts { get; set; }
    public Rect? SafeArea { get; set; }

    /// <summary>
    /// A property left out of this list would be ignored by both Equals and GetHashCode.
    /// </summary>
    private object?[] Fields => [CurrentResolution, Dpi, Resolutions, Cutouts, SafeArea];

    /// <summary>
    /// Replaces the record's own equality, which would compare the two arrays by reference. A null
    /// other gives a null list, which is unequal.
    /// </summary>
    public bool Equals(Screen? other) => FieldValues.Equal(Fields, other?.Fields);

    public override int GetHashCode() => FieldValues.Hash(-1940722089, Fields);
}
