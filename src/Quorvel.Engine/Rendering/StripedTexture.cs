namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>
/// A large picture's texture as strips of rows, each a texture of its own, made when its first rows arrive: a graphics
/// driver clears the whole of a new texture, which for a big picture costs a frame milliseconds. Each strip also holds
/// the row on either side of its own, so that a picture drawn scaled or turned blends across a seam as within one texture.
/// </summary>
internal sealed class StripedTexture(IGraphics graphics, int width, int height, int rowsPerStrip) : ITexture
{
    private readonly ITexture?[] _strips = new ITexture?[(height + rowsPerStrip - 1) / rowsPerStrip];

    public int Height => height;

    public int RowsPerStrip => rowsPerStrip;

    public int Count => _strips.Length;

    /// <summary>A strip, once rows have reached it.</summary>
    public ITexture? this[int strip] => _strips[strip];

    /// <summary>The rows of the picture, from the top, that a strip's texture holds, its neighbours' rows included.</summary>
    public (int First, int End) RowsOf(int strip) =>
        (Math.Max(0, strip * rowsPerStrip - 1), Math.Min(height, (strip + 1) * rowsPerStrip + 1));

    public void Update(int x, int y, int areaWidth, int areaHeight, ReadOnlySpan<byte> pixels)
    {
        var rowBytes = areaWidth * 4;
        var last = Math.Min(_strips.Length - 1, (y + areaHeight) / rowsPerStrip);
        for (var strip = Math.Max(0, (y - 1) / rowsPerStrip); strip <= last; strip++)
        {
            var (first, end) = RowsOf(strip);
            var (from, to) = (Math.Max(first, y), Math.Min(end, y + areaHeight));
            if (from < to)
            {
                var texture = _strips[strip] ??= graphics.CreateTexture(width, end - first);
                texture.Update(x, from - first, areaWidth, to - from, pixels.Slice((from - y) * rowBytes, (to - from) * rowBytes));
            }
        }
    }

    public void Dispose()
    {
        foreach (var strip in _strips)
        {
            strip?.Dispose();
        }

        Array.Clear(_strips);
    }
}
