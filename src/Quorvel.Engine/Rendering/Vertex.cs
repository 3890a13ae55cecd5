namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>A corner of a quad, in window pixels from the top left. Its colour is premultiplied by its opacity.</summary>
public readonly record struct Vertex(Vector2 Position, Color Color, Vector2 TextureCoordinate);
