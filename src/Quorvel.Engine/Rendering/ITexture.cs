namespace Nimbrasoft.Quorvel.Engine.Rendering;

public interface ITexture : IDisposable
{
    /// <summary>Replaces a rectangle of the texture with rows that follow each other without gaps.</summary>
    void Update(int x, int y, int width, int height, ReadOnlySpan<byte> pixels);
}
