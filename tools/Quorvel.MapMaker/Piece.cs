namespace Quorvel.MapMaker;

/// <summary>Markup that paints between two heights of the whole map, and the definitions that it refers to.</summary>
internal sealed record Piece(float Top, float Bottom, string Markup, params string[] Definitions);
