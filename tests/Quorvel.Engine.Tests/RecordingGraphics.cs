namespace Nimbrasoft.Quorvel.Engine.Tests;

/// <summary>Draws nothing, and remembers the quads of the last frame, the textures that are alive and how often they changed.</summary>
internal sealed class RecordingGraphics : IGraphics
{
    private readonly HashSet<ITexture> _drawnFrom = [];

    public (int Width, int Height) OutputSize { get; set; } = (GameScreen.Width, GameScreen.Height);

    /// <summary>The top left corner of each quad.</summary>
    public List<Vertex> Quads { get; } = [];

    public List<Texture> Textures { get; } = [];

    public int Uploads { get; private set; }

    /// <summary>The draws of the last frame.</summary>
    public int Draws { get; private set; }

    public int Frame { get; private set; }

    /// <summary>Changes to a texture that the same frame had already drawn from, which a graphics card must wait for.</summary>
    public int LateUploads { get; private set; }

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

    public void Clear(Color color)
    {
        Quads.Clear();
        Draws = 0;
        _drawnFrom.Clear();
        Frame++;
    }

    public void SetClip(int x, int y, int width, int height)
    {
    }

    public void Draw(ITexture? texture, ReadOnlySpan<Vertex> vertices)
    {
        Draws++;
        if (texture is not null)
        {
            _drawnFrom.Add(texture);
        }

        for (var i = 0; i < vertices.Length; i += 4)
        {
            Quads.Add(vertices[i]);
        }
    }

    public sealed class Texture(RecordingGraphics graphics, int width) : ITexture
    {
        public int Width => width;

        public int Updates { get; private set; }

        /// <summary>The frames in which it changed.</summary>
        public HashSet<int> Changed { get; } = [];

        public void Update(int x, int y, int areaWidth, int areaHeight, ReadOnlySpan<byte> pixels)
        {
            graphics.Uploads++;
            Updates++;
            Changed.Add(graphics.Frame);
            graphics.LateUploads += graphics._drawnFrom.Contains(this) ? 1 : 0;
        }

        public void Dispose() => graphics.Textures.Remove(this);
    }
}
