namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>What a layout needs to know of a picture, in units. The slices of a picture without borders are all zero.</summary>
internal readonly record struct PictureShape(Vector2 Size, Vector2 Bleed, Slices Slices);
