namespace Quorvel.MapMaker;

/// <summary>A strip of paper across a landscape. Its depth is its share of the chapter's height.</summary>
internal sealed record Band(string Colour, Edge Edge, Finish Finish = Finish.None, float Depth = 1);
