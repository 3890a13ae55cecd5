namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>What draws textured quads for the engine. All pixels are premultiplied RGBA, and the origin is at the top left.</summary>
public interface IGraphics
{
    (int Width, int Height) OutputSize { get; }

    ITexture CreateTexture(int width, int height);

    /// <summary>Fills the whole output, whatever the clip.</summary>
    void Clear(Color color);

    void SetClip(int x, int y, int width, int height);

    /// <summary>Draws a quad for every four vertices, which run around it from its top left corner.</summary>
    void Draw(ITexture? texture, ReadOnlySpan<Vertex> vertices);
}
