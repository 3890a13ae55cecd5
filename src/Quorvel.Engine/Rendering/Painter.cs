namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>Turns rectangles in an object's space into quads in the window, and batches those that share a texture.</summary>
internal sealed class Painter : IDisposable
{
    private readonly IGraphics _graphics;
    private readonly GlyphAtlas _glyphs;
    private readonly Vertex[] _batch = new Vertex[4 * 512];
    private int _count;
    private ITexture? _texture;
    private Matrix3x2 _toWindow;
    private float _opacity;

    public Painter(IGraphics graphics, PictureCache pictures)
    {
        (_graphics, Pictures) = (graphics, pictures);
        _glyphs = new GlyphAtlas(graphics, Flush);
    }

    public PictureCache Pictures { get; }

    /// <summary>While set, glyphs are rasterised into the atlas as if drawn anywhere, and nothing is drawn.</summary>
    public bool IsPreparing { get; set; }

    public int GlyphsRasterized => _glyphs.Rasterized;

    public Matrix3x2 WorldToWindow { get; set; }

    public (Matrix3x2 ToWindow, float Opacity) Placement => (_toWindow, _opacity);

    /// <summary>Window pixels per unit of the current object, along its own axes.</summary>
    public Vector2 PixelScale { get; private set; }

    /// <summary>The current object is neither turned nor mirrored.</summary>
    public bool IsUpright => _toWindow is { M11: > 0, M12: 0, M21: 0, M22: < 0 };

    /// <summary>In whole window pixels.</summary>
    public Box Clip
    {
        get;
        set
        {
            Flush();
            field = Box.Between(Vector2.Round(value.Min), Vector2.Round(value.Max));
            _graphics.SetClip((int)field.X, (int)field.Y, (int)field.Width, (int)field.Height);
        }
    }

    public void Place(in Matrix3x2 toWindow, float opacity)
    {
        (_toWindow, _opacity) = (toWindow, opacity);
        PixelScale = new Vector2(toWindow.X.Length(), toWindow.Y.Length());
    }

    public bool Shows(Box rect) => IsPreparing || rect.Transformed(_toWindow).Touches(Clip);

    /// <summary>The nearest rectangle of an upright object that covers whole pixels, and no fewer than it did.</summary>
    public Box Snap(Box rect)
    {
        var size = PictureCache.Cover(rect.Size * PixelScale) / PixelScale;
        var topLeft = SnapPoint(new Vector2(rect.X, rect.Max.Y));
        return new Box(topLeft.X, topLeft.Y - size.Y, size.X, size.Y);
    }

    /// <summary>Draws a part of a texture, given in fractions with y upwards, over a rectangle.</summary>
    public void Quad(ITexture? texture, Box rect, Box source, Color color, bool snapsCorners = false)
    {
        var alpha = Math.Min(1, color.A * _opacity);
        if (IsPreparing || alpha <= 0 || rect.Width <= 0 || rect.Height <= 0 || !Shows(rect))
        {
            return;
        }

        if (texture is StripedTexture striped)
        {
            QuadOfStrips(striped, rect, source, color, snapsCorners);
            return;
        }

        if (texture != _texture || _count == _batch.Length)
        {
            Flush();
            _texture = texture;
        }

        var premultiplied = new Color(color.R * alpha, color.G * alpha, color.B * alpha, alpha);
        foreach (var corner in (ReadOnlySpan<Vector2>)[Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight, Anchor.BottomLeft])
        {
            var position = Vector2.Transform(rect.Min + rect.Size * corner, _toWindow);
            var texel = Vector2.Clamp(source.Min + source.Size * corner, Vector2.Zero, Vector2.One);
            _batch[_count++] = new Vertex(
                snapsCorners && IsUpright ? Vector2.Round(position) : position, premultiplied, new Vector2(texel.X, 1 - texel.Y));
        }
    }

    /// <summary>A steady, upright glyph is rasterised for its very pixels; any other is scaled from the next size up.</summary>
    public void Glyph(Glyph glyph, Vector2 pen, float fontSize, Color color, bool isSteady)
    {
        var wanted = fontSize * Math.Max(PixelScale.X, PixelScale.Y);
        if (wanted < 1)
        {
            return;
        }

        var isExact = isSteady && IsUpright && wanted <= GlyphAtlas.MaxGlyphSize && Math.Abs(PixelScale.X - PixelScale.Y) < 0.01f;
        var size = isExact
            ? MathF.Round(wanted * 4) / 4
            : Math.Min(GlyphAtlas.MaxGlyphSize, MathF.Pow(2, MathF.Ceiling(MathF.Log2(wanted) * 2) / 2));
        var phase = 0;
        if (isExact)
        {
            var phases = size <= GlyphAtlas.MaxPhasedSize ? GlyphAtlas.Phases : 1;
            var snapped = SnapPoint(pen - new Vector2((0.5f - 0.5f / phases) / PixelScale.X, 0));
            phase = Math.Clamp((int)MathF.Round((pen.X - snapped.X) * PixelScale.X * phases), 0, phases - 1);
            pen = snapped;
        }

        var (pixels, source, own) = _glyphs.Get(glyph, size, phase);
        var unitsPerPixel = isExact ? 1 / PixelScale.X : fontSize / size;
        Quad(own ?? _glyphs.Texture, new Box(pen + pixels.Min * unitsPerPixel, pixels.Size * unitsPerPixel), source, color, isExact);
    }

    public void Flush()
    {
        if (_count > 0)
        {
            _glyphs.IsDrawnFrom |= _texture == _glyphs.Texture;
            _graphics.Draw(_texture, _batch.AsSpan(0, _count));
            _count = 0;
        }
    }

    /// <summary>Before anything of a frame is drawn.</summary>
    public void BeginFrame() => _glyphs.BeginFrame();

    public void Dispose() => _glyphs.Dispose();

    /// <summary>Draws the part of each strip that the source covers, over its share of the rectangle.</summary>
    private void QuadOfStrips(StripedTexture striped, Box rect, Box source, Color color, bool snapsCorners)
    {
        // Rows count down from the top; the source's y and the rectangle's run upwards.
        var (top, bottom) = ((1 - source.Max.Y) * striped.Height, (1 - source.Min.Y) * striped.Height);
        if (bottom <= top)
        {
            return;
        }

        var rows = striped.RowsPerStrip;
        var last = Math.Min(striped.Count - 1, (int)(bottom / rows));
        for (var strip = Math.Max(0, (int)(top / rows)); strip <= last; strip++)
        {
            var (from, to) = (Math.Max(top, strip * rows), Math.Min(bottom, (strip + 1) * rows));
            if (from >= to || striped[strip] is not { } texture)
            {
                continue;
            }

            var (first, end) = striped.RowsOf(strip);
            var part = Box.Between(
                new Vector2(rect.Min.X, rect.Max.Y - (to - top) / (bottom - top) * rect.Height),
                new Vector2(rect.Max.X, rect.Max.Y - (from - top) / (bottom - top) * rect.Height));
            var within = Box.Between(
                new Vector2(source.Min.X, 1 - (to - first) / (end - first)), new Vector2(source.Max.X, 1 - (from - first) / (end - first)));
            Quad(texture, part, within, color, snapsCorners);
        }
    }

    private Vector2 SnapPoint(Vector2 point)
    {
        var pixel = Vector2.Transform(point, _toWindow);
        return point + (Vector2.Round(pixel) - pixel) / new Vector2(_toWindow.M11, _toWindow.M22);
    }
}
