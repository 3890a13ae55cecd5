namespace Quorvel.MapMaker;

/// <summary>How the upper edge of a band of land is cut.</summary>
internal enum Edge
{
    Hills,
    Plain,
    Dunes,
    Waves,
    Treetops,
    Puffs,
    Firs,
    Crags,
    Mesas,
    Roofs,

    /// <summary>The end of a chapter. It is level in the middle, where the road crosses it.</summary>
    Torn,
}
