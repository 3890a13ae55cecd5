namespace Quorvel.MapMaker;

/// <summary>
/// Up to so many of a prop, each in one of the colours (separated by spaces), as far as there is room.
/// They keep near the share <paramref name="At"/> of the way through the chapter.
/// A single one is a sight, and gets the best place.
/// </summary>
internal sealed record Planting(string Prop, int Count = 1, string? Colours = null, Habitat In = Habitat.Land, float? At = null);
