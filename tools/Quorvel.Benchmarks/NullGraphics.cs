namespace Nimbrasoft.Quorvel.Benchmarks;

/// <summary>Counts quads and draws none, so that only the engine's own work is left to measure.</summary>
internal sealed class NullGraphics : IGraphics, ITexture
{
    public (int Width, int Height) OutputSize => (GameScreen.Width / 2, GameScreen.Height / 2);

    public int Quads { get; private set; }

    public ITexture CreateTexture(int width, int height) => this;

    public void Clear(Color color) => Quads = 0;

    public void SetClip(int x, int y, int width, int height)
    {
    }

    public void Draw(ITexture? texture, ReadOnlySpan<Vertex> vertices) => Quads += vertices.Length / 4;

    public void Update(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
    }

    public void Dispose()
    {
    }
}
