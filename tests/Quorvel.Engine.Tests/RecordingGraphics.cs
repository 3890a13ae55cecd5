namespace Nimbrasoft.Quorvel.Engine.Tests;

/// <summary>Draws nothing, and remembers the quads of the last frame, the textures that are alive and how often they changed.</summary>
internal sealed class RecordingGraphics : IGraphics
{
    public (int Width, int Height) OutputSize { get; set; } = (GameScreen.Width, GameScreen.Height);

    /// <summary>The top left corner of each quad.</summary>
    public List<Vertex> Quads { get; } = [];

    public List<Texture> Textures { get; } = [];

    public int Uploads { get; private set; }

    public static RecordingGraphics AttachTo(World world)
    {
        var graphics = new RecordingGraphics();
        world.Renderer = new Renderer(graphics, world.Log, Color.Black);

        // The glyphs' texture is always there.
        graphics.Textures.Clear();
        return graphics;
    }

    public ITexture CreateTexture(int width, int height)
    {
        Textures.Add(new Texture(this, width));
        return Textures[^1];
    }

    public void Clear(Color color) => Quads.Clear();

    public void SetClip(int x, int y, int width, int height)
    {
    }

    public void Draw(ITexture? texture, ReadOnlySpan<Vertex> vertices)
    {
        for (var i = 0; i < vertices.Length; i += 4)
        {
            Quads.Add(vertices[i]);
        }
    }

    public sealed class Texture(RecordingGraphics graphics, int width) : ITexture
    {
        public int Width => width;

        public void Update(int x, int y, int areaWidth, int areaHeight, ReadOnlySpan<byte> pixels) => graphics.Uploads++;

        public void Dispose() => graphics.Textures.Remove(this);
    }
}
