/*
 * Compares by the values of its four properties; the hash folds in the same four, a null one as 0,
 * so equal countries hash alike.
 */
namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>The device's country.</summary>
public sealed record RegionInfo
{
    public string? Name { get; set; }
    public int GeoId { get; set; }
    public string? IsoAlpha2Code { get; set; }
    public string? IsoAlpha3Code { get; set; }

    public override int GetHashCode() => FieldValues.Hash(490563028, [Name, GeoId, IsoAlpha2Code, IsoAlpha3Code]);
}
