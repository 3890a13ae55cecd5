namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>
/// Turns rectangles in an object's space into quads in the window, and batches those that share a texture.
/// <para>
/// A change of texture between two draws costs a software renderer some fifty microseconds, a tenth of a screenful of
/// pixels, and the game's screens interleave their pictures: a tile, its number, the next tile. So the quads wait, in
/// the order in which they came, until something needs them drawn: another clip, the glyphs' texture starting over,
/// the end of the frame. A quad then joins the latest batch of its texture, unless a quad of a batch after that one
/// overlaps it: where two quads overlap, the later is still drawn later; where they do not, their order cannot show.
/// </para>
/// </summary>
internal sealed class Painter : IDisposable
{
    private const int MaxQuads = 2048;
    // How far back a quad looks for a batch of its texture, which bounds the work of a quad.
    private const int BatchesLookedBack = 32;

    private readonly IGraphics _graphics;
    private readonly GlyphAtlas _glyphs;
    private readonly Vertex[] _quads = new Vertex[4 * MaxQuads];
    private readonly int[] _batchOfQuad = new int[MaxQuads];
    private readonly (Vector2 Min, Vector2 Max)[] _bounds = new (Vector2, Vector2)[MaxQuads];
    // The quad of the same batch that came before, or -1.
    private readonly int[] _previousInBatch = new int[MaxQuads];
    private readonly Batch[] _batches = new Batch[MaxQuads];
    private readonly Vertex[] _ordered = new Vertex[4 * MaxQuads];
    private int _count;
    private int _batchCount;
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

        if (_count == MaxQuads)
        {
            Flush();
        }

        // A packed picture is drawn from its page, and its part of the picture is a part of its place there.
        var (offset, scale) = (Vector2.Zero, Vector2.One);
        if (texture is PictureAtlas.Placed placed)
        {
            (texture, offset, scale) = (placed.Page, placed.Offset, placed.Scale);
        }

        var premultiplied = new Color(color.R * alpha, color.G * alpha, color.B * alpha, alpha);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var vertex = 4 * _count;
        foreach (var corner in (ReadOnlySpan<Vector2>)[Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight, Anchor.BottomLeft])
        {
            var transformed = Vector2.Transform(rect.Min + rect.Size * corner, _toWindow);
            var position = snapsCorners && IsUpright ? Vector2.Round(transformed) : transformed;
            var texel = Vector2.Clamp(source.Min + source.Size * corner, Vector2.Zero, Vector2.One);
            _quads[vertex++] = new Vertex(position, premultiplied, offset + new Vector2(texel.X, 1 - texel.Y) * scale);
            (min, max) = (Vector2.Min(min, position), Vector2.Max(max, position));
        }

        _bounds[_count] = (min, max);
        _batchOfQuad[_count] = Join(texture, min, max);
        _count++;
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

    /// <summary>Draws the quads that wait, batch by batch, each batch's in the order in which they came.</summary>
    public void Flush()
    {
        if (_count == 0)
        {
            return;
        }

        for (int batch = 0, start = 0; batch < _batchCount; batch++)
        {
            (_batches[batch].Start, start, _batches[batch].Count) = (start, start + _batches[batch].Count, 0);
        }

        for (var quad = 0; quad < _count; quad++)
        {
            ref var batch = ref _batches[_batchOfQuad[quad]];
            _quads.AsSpan(4 * quad, 4).CopyTo(_ordered.AsSpan(4 * (batch.Start + batch.Count++)));
        }

        for (var batch = 0; batch < _batchCount; batch++)
        {
            var (texture, start, count) = (_batches[batch].Texture, _batches[batch].Start, _batches[batch].Count);
            _glyphs.IsDrawnFrom |= texture == _glyphs.Texture;
            _graphics.Draw(texture, _ordered.AsSpan(4 * start, 4 * count));
            _batches[batch].Texture = null;
        }

        (_count, _batchCount) = (0, 0);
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

    /// <summary>The batch that the next quad, of the texture and with these bounds in the window, can be drawn with.</summary>
    private int Join(ITexture? texture, Vector2 min, Vector2 max)
    {
        for (var batch = _batchCount - 1; batch >= Math.Max(0, _batchCount - BatchesLookedBack); batch--)
        {
            ref var earlier = ref _batches[batch];
            if (earlier.Texture == texture)
            {
                (earlier.Min, earlier.Max, earlier.Count) = (Vector2.Min(earlier.Min, min), Vector2.Max(earlier.Max, max), earlier.Count + 1);
                (_previousInBatch[_count], earlier.Last) = (earlier.Last, _count);
                return batch;
            }

            if (Overlap(min, max, earlier.Min, earlier.Max) && OverlapsAQuadOf(earlier, min, max))
            {
                break;
            }
        }

        _batches[_batchCount] = new Batch { Texture = texture, Min = min, Max = max, Count = 1, Last = _count };
        _previousInBatch[_count] = -1;
        return _batchCount++;
    }

    private bool OverlapsAQuadOf(in Batch batch, Vector2 min, Vector2 max)
    {
        for (var quad = batch.Last; quad >= 0; quad = _previousInBatch[quad])
        {
            if (Overlap(min, max, _bounds[quad].Min, _bounds[quad].Max))
            {
                return true;
            }
        }

        return false;
    }

    // Quads that only share an edge share no pixel: each pixel on it belongs to one of the two.
    private static bool Overlap(Vector2 min, Vector2 max, Vector2 otherMin, Vector2 otherMax) =>
        min.X < otherMax.X && otherMin.X < max.X && min.Y < otherMax.Y && otherMin.Y < max.Y;

    private Vector2 SnapPoint(Vector2 point)
    {
        var pixel = Vector2.Transform(point, _toWindow);
        return point + (Vector2.Round(pixel) - pixel) / new Vector2(_toWindow.M11, _toWindow.M22);
    }

    private struct Batch
    {
        public ITexture? Texture;
        public Vector2 Min;
        public Vector2 Max;

        /// <summary>Its quads, as they join; while they are drawn, those placed so far.</summary>
        public int Count;

        /// <summary>Its first quad among those drawn.</summary>
        public int Start;

        /// <summary>The last quad that joined it.</summary>
        public int Last;
    }
}
