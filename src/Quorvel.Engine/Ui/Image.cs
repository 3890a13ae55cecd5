/*
 * Draws a plain rectangle, a whole picture or a sliced one, depending on Picture and its Slices.
 * Both picture paths work out the size in window pixels, let the Steadiness field observe it, and
 * ask the painter's picture cache for a texture of that size; without a texture they draw nothing
 * in that call. Filled cuts the plain and whole forms to FillAmount, while the sliced form ignores
 * a partial fill.
 */
namespace Nimbrasoft.Quorvel.Engine.Ui;

/// <summary>A picture multiplied by a colour, or without a picture a plain rectangle.</summary>
public sealed class Image(Picture? picture = null) : Graphic
{
    private Steadiness _steadiness;

    public Picture? Picture { get; set; } = picture;

    /// <summary>The picture is fitted into the rectangle, not stretched over it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>How much of the image shows, from 0 to 1. A sliced picture always shows whole.</summary>
    public float FillAmount { get; set; } = 1;

    public Axis FillAxis { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>
    /// The copy gets its own Steadiness, so it observes sizes from the start. A new property that
    /// affects the look must be added here too.
    /// </summary>
    internal override Graphic Copy() => new Image(Picture)
    {
        Enabled = Enabled,
        Color = Color,
        KeepsAspect = KeepsAspect,
        FillAmount = FillAmount,
        FillAxis = FillAxis,
        FillOrigin = FillOrigin,
    };

    internal override void Draw(Painter painter)
    {
        var rect = SceneObject.Rect;
        // A fill of zero hides a sliced picture as well.
        if (FillAmount <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        if (Picture is null)
        {
            painter.Quad(null, Filled(rect, rect), default, Color);
        }
        else if (Picture.Slices is { } slices)
        {
            DrawSliced(painter, Picture, slices, rect);
        }
        else
        {
            DrawWhole(painter, Picture, rect);
        }
    }

    private void DrawWhole(Painter painter, Picture shown, Box rect)
    {
        var zoom = rect.Size / shown.Size;
        // The smaller zoom makes both sides fit: a 100 by 50 picture in a 200 by 200 rectangle has
        // zooms 2 and 4, takes 2, and its body is 200 by 100, centred.
        zoom = KeepsAspect ? new Vector2(Math.Min(zoom.X, zoom.Y)) : zoom;
        var body = new Box(rect.Center, Vector2.Zero).Inflated(shown.Size * zoom / 2);
        // The bleed lies outside the body, so the texture covers more than the rectangle that the
        // picture is fitted to.
        var whole = body.Inflated(shown.Bleed * zoom);
        var pixels = whole.Size * painter.PixelScale;
        // Observed before the visibility test, so sizes are also followed while the image is out
        // of view.
        var isSteady = _steadiness.Observe(pixels);
        if (painter.Shows(whole) && painter.Pictures.Get(shown, pixels, isSteady) is { } texture)
        {
            var part = Filled(body, whole);
            // The shown part as fractions of the whole, which select the same part of the texture.
            var source = new Box((part.Min - whole.Min) / whole.Size, part.Size / whole.Size);
            if (isSteady && painter.IsUpright)
            {
                // Texel on pixel, or the picture would blur.
                whole = painter.Snap(whole);
                // Rebuilt from the fractions, so the cut keeps its proportion after the whole has
                // been moved or resized by snapping.
                part = new Box(whole.Min + source.Min * whole.Size, source.Size * whole.Size);
            }

            painter.Quad(texture, part, source, Color);
        }
    }

    private void DrawSliced(Painter painter, Picture shown, Slices slices, Box rect)
    {
        var zoom = slices.ZoomFor(shown.Size, rect.Size);
        // Bleed counts on both sides, hence twice.
        var pixels = (shown.Size + 2 * shown.Bleed) * zoom * painter.PixelScale;
        var isSteady = _steadiness.Observe(pixels);
        if (painter.Pictures.Get(shown, pixels, isSteady) is not { } texture)
        {
            return;
        }

        var columns = new SliceRun(shown, Axis.Horizontal, slices.Left, slices.Right, rect, zoom);
        var rows = new SliceRun(shown, Axis.Vertical, slices.Bottom, slices.Top, rect, zoom);
        for (var row = 0; row < rows.Count; row++)
        {
            for (var column = 0; column < columns.Count; column++)
            {
                // Each cell pairs one column's span with one row's, for the target and the texture
                // alike.
                var (x, y) = (columns[column], rows[row]);
                var part = Box.Between(new Vector2(x.From, y.From), new Vector2(x.To, y.To));
                var source = Box.Between(new Vector2(x.SourceFrom, y.SourceFrom), new Vector2(x.SourceTo, y.SourceTo));
                painter.Quad(texture, part, source, Color, snapsCorners: isSteady);
            }
        }
    }

    /// <summary>Cuts <paramref name="whole"/> off where the fill ends within <paramref name="body"/>.</summary>
    private Box Filled(Box body, Box whole)
    {
        // A full fill keeps the bleed on both ends.
        if (FillAmount >= 1)
        {
            return whole;
        }

        var (min, max, along) = (whole.Min, whole.Max, (int)FillAxis);
        if (FillOrigin == FillOrigin.Low)
        {
            // Measured on the body, so bleed does not count as fill: with a body from 10 to 110, a
            // whole from 5 to 115 and a fill of 0.5, the part runs from 5 to 60.
            max[along] = body.Min[along] + body.Size[along] * FillAmount;
        }
        else
        {
            min[along] = body.Max[along] - body.Size[along] * FillAmount;
        }

        return Box.Between(min, max);
    }
}
