namespace Quorvel.MapMaker;

/// <summary>Where a prop belongs.</summary>
internal enum Habitat
{
    /// <summary>Stands on dry land, and may rise above the band's edge.</summary>
    Land,

    /// <summary>Lies wholly within a dry band, as a pond does.</summary>
    Ground,
    Water,
    Air,

    /// <summary>Rises from behind a band's edge. The road may brush it.</summary>
    Horizon,
}
