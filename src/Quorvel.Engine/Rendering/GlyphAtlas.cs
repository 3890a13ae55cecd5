using SkiaSharp;

namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>
/// One texture with the glyphs in use, in white, packed in shelves. When it is full it starts over.
/// <para>
/// A texture that changes after a frame has drawn from it makes the graphics finish that frame's earlier draws first,
/// and wait for them. So a glyph first needed once the frame has drawn letters gets a small texture of its own for
/// that frame, and joins the others at the start of the next.
/// </para>
/// </summary>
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

    private static readonly Box WholeTexture = new(0, 0, 1, 1);

    private readonly Dictionary<(Typeface Face, ushort Id, float Size, int Phase), Entry> _entries = [];
    private readonly List<Latecomer> _latecomers = [];
    private int _x, _y, _shelfHeight;

    public ITexture Texture { get; } = graphics.CreateTexture(Side, Side);

    public int Rasterized { get; private set; }

    /// <summary>This frame has handed the texture to the graphics to draw from.</summary>
    public bool IsDrawnFrom { get; set; }

    /// <summary>Moves the glyphs that came late in the last frame into the texture, before anything draws from it.</summary>
    public void BeginFrame()
    {
        IsDrawnFrom = false;
        foreach (var late in _latecomers)
        {
            if (late.IsCurrent && _entries.ContainsKey(late.Key))
            {
                var (x, y) = late.Place;
                Texture.Update(x, y, late.Bitmap.Width, late.Bitmap.Height, late.Bitmap.GetPixelSpan());
                _entries[late.Key] = _entries[late.Key] with { Texture = null, Source = late.Source };
            }

            late.Dispose();
        }

        _latecomers.Clear();
    }

    public Entry Get(Glyph glyph, float size, int phase)
    {
        var key = (glyph.Face, glyph.Id, size, phase);
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = Rasterize(key);
            Rasterized++;
            _entries[key] = entry;
        }

        return entry;
    }

    public void Dispose()
    {
        _latecomers.ForEach(late => late.Dispose());
        Texture.Dispose();
    }

    private Entry Rasterize((Typeface Face, ushort Id, float Size, int Phase) key)
    {
        using var font = key.Face.AtSize(key.Size);
        using var outline = font.GetGlyphPath(key.Id);
        if (outline is null || outline.IsEmpty)
        {
            return default;
        }

        var shift = (float)key.Phase / Phases;
        var ink = outline.Bounds;
        ink.Offset(shift, 0);
        var area = SKRectI.Inflate(SKRectI.Ceiling(ink, outwards: true), Rim, Rim);
        var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear();
            canvas.Translate(shift - area.Left, -area.Top);
            canvas.DrawPath(outline, paint);
        }

        var (x, y) = Reserve(area.Width, area.Height);
        var pixels = new Box(area.Left, -area.Bottom, area.Width, area.Height);
        var source = new Box(new Vector2(x, Side - y - area.Height) / Side, new Vector2(area.Width, area.Height) / Side);
        if (!IsDrawnFrom)
        {
            using (bitmap)
            {
                Texture.Update(x, y, area.Width, area.Height, bitmap.GetPixelSpan());
            }

            return new Entry(pixels, source, Texture: null);
        }

        var own = graphics.CreateTexture(area.Width, area.Height);
        own.Update(0, 0, area.Width, area.Height, bitmap.GetPixelSpan());
        _latecomers.Add(new Latecomer(key, bitmap, own, (x, y), source));
        return new Entry(pixels, WholeTexture, own);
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
            _latecomers.ForEach(late => late.IsCurrent = false);
            (_x, _y, _shelfHeight) = (0, 0, 0);
        }

        _shelfHeight = Math.Max(_shelfHeight, height);
        _x += width;
        return (_x - width, _y);
    }

    /// <summary>
    /// A glyph's pixels relative to the pen, and its part of a texture, both with y upwards. The texture is the atlas
    /// unless it is given.
    /// </summary>
    public readonly record struct Entry(Box Pixels, Box Source, ITexture? Texture);

    /// <summary>A glyph drawn from a texture of its own until there is a frame's start to write it into its place.</summary>
    private sealed class Latecomer(
        (Typeface Face, ushort Id, float Size, int Phase) key, SKBitmap bitmap, ITexture own, (int X, int Y) place, Box source)
        : IDisposable
    {
        public (Typeface Face, ushort Id, float Size, int Phase) Key => key;

        public SKBitmap Bitmap => bitmap;

        public (int X, int Y) Place => place;

        public Box Source => source;

        /// <summary>Its place is still its own: the texture has not started over since.</summary>
        public bool IsCurrent { get; set; } = true;

        public void Dispose()
        {
            own.Dispose();
            bitmap.Dispose();
        }
    }
}
