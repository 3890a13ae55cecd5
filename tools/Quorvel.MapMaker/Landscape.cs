namespace Quorvel.MapMaker;

/// <summary>The scenery of one chapter. Bands run from near to far; plantings get their places in the order given.</summary>
internal sealed record Landscape(string Name, string Road, Band[] Bands, Planting[] Plantings);
