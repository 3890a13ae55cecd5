using SkiaSharp;

namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>One texture with the glyphs in use, in white, packed in shelves. When it is full it starts over.</summary>
internal sealed class GlyphAtlas(IGraphics graphics, Action beforeReuse) : IDisposable
{
    public const int Side = 1024;

    /// <summary>The places between two pixels for which a glyph is rasterised, so that letters are evenly spaced.</summary>
    public const int Phases = 3;

    /// <summary>Larger letters look even without phases, and with them a large window's would not fit the texture.</summary>
    public const float MaxPhasedSize = 40;

    public const float MaxGlyphSize = 256;

    // Glyphs are rasterised with an empty rim, which keeps their neighbours out of the filtering.
    private const int Rim = 1;

    private readonly Dictionary<(Typeface Face, ushort Id, float Size, int Phase), Entry> _entries = [];
    private int _x, _y, _shelfHeight;

    public ITexture Texture { get; } = graphics.CreateTexture(Side, Side);

    public int Rasterized { get; private set; }

    public Entry Get(Glyph glyph, float size, int phase)
    {
        var key = (glyph.Face, glyph.Id, size, phase);
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = Rasterize(glyph, size, phase);
            Rasterized++;
            _entries[key] = entry;
        }

        return entry;
    }

    public void Dispose() => Texture.Dispose();

    private Entry Rasterize(Glyph glyph, float size, int phase)
    {
        using var font = glyph.Face.AtSize(size);
        using var outline = font.GetGlyphPath(glyph.Id);
        if (outline is null || outline.IsEmpty)
        {
            return default;
        }

        var shift = (float)phase / Phases;
        var ink = outline.Bounds;
        ink.Offset(shift, 0);
        var area = SKRectI.Inflate(SKRectI.Ceiling(ink, outwards: true), Rim, Rim);
        using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear();
        canvas.Translate(shift - area.Left, -area.Top);
        canvas.DrawPath(outline, paint);

        var (x, y) = Reserve(area.Width, area.Height);
        Texture.Update(x, y, area.Width, area.Height, bitmap.GetPixelSpan());
        return new Entry(
            new Box(area.Left, -area.Bottom, area.Width, area.Height),
            new Box(new Vector2(x, Side - y - area.Height) / Side, new Vector2(area.Width, area.Height) / Side));
    }

    private (int X, int Y) Reserve(int width, int height)
    {
        if (_x + width > Side)
        {
            (_x, _y, _shelfHeight) = (0, _y + _shelfHeight, 0);
        }

        if (_y + height > Side)
        {
            beforeReuse();
            _entries.Clear();
            (_x, _y, _shelfHeight) = (0, 0, 0);
        }

        _shelfHeight = Math.Max(_shelfHeight, height);
        _x += width;
        return (_x - width, _y);
    }

    /// <summary>A glyph's pixels relative to the pen and its part of the texture, both with y upwards.</summary>
    public readonly record struct Entry(Box Pixels, Box Source);
}
