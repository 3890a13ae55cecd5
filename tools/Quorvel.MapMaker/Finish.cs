namespace Quorvel.MapMaker;

/// <summary>What is drawn on a band of land.</summary>
internal enum Finish
{
    None,
    Stitches,
    Furrows,
    Strata,
    Seedlings,
    Ripples,

    /// <summary>Ripples and foam. Boats float here, nothing grows, and the road crosses on planks.</summary>
    Water,
}
