namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>One shape of a typeface, with its advance as a fraction of the font size.</summary>
internal sealed record Glyph(Typeface Face, ushort Id, float Advance);
