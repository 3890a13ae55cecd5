namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>Draws a world's scene into the largest portrait screen that fits the output.</summary>
public sealed class Renderer : IDisposable
{
    private static readonly Matrix3x2 Sunk = Matrix3x2.CreateScale(0.95f) * Matrix3x2.CreateTranslation(0, -0.3f);

    private readonly IGraphics _graphics;
    private readonly Color _letterbox;
    private readonly Painter _painter;
    // Rasterising a glyph and uploading it costs some tens of microseconds.
    private const int GlyphsAheadPerFrame = 6;

    private readonly List<SceneObject> _pending = [];
    private readonly Queue<Text> _unseen = [];
    private Gui? _gui;
    private bool _hasDrawn;

    public Renderer(IGraphics graphics, Log log, Color letterbox)
    {
        (_graphics, _letterbox) = (graphics, letterbox);
        Pictures = new PictureCache(graphics, log);
        _painter = new Painter(graphics, Pictures);
    }

    /// <summary>The last frame showed every picture.</summary>
    public bool IsComplete => !Pictures.HasGaps;

    /// <summary>Some frame showed every picture: the first whole picture is behind.</summary>
    public bool HasBeenComplete => Pictures.HasBeenWhole;

    /// <summary>The last frame showed every picture at its own resolution.</summary>
    public bool IsSharp => !Pictures.HasStandIns;

    internal PictureCache Pictures { get; }

    /// <summary>Where the game's screen lies in the output.</summary>
    private Box Viewport
    {
        get
        {
            var output = new Vector2(_graphics.OutputSize.Width, _graphics.OutputSize.Height);
            var width = Math.Max(1, MathF.Round(Math.Min(output.X, output.Y * GameScreen.Width / GameScreen.Height)));
            var size = new Vector2(width, width * GameScreen.Height / GameScreen.Width);
            return new Box(Vector2.Round((output - size) / 2), size);
        }
    }

    /// <summary>From a pixel of the output, origin top left, to one of the <see cref="GameScreen"/>.</summary>
    public Vector2 ToScreen(Vector2 outputPixel)
    {
        var viewport = Viewport;
        return new Vector2(outputPixel.X - viewport.X, viewport.Max.Y - outputPixel.Y) * GameScreen.Width / viewport.Width;
    }

    /// <summary>Draws the scene as it stands. A failure is logged and leaves the picture unfinished.</summary>
    public void Draw(World world)
    {
        var viewport = Viewport;
        var scale = viewport.Width / GameScreen.Units.X;
        _graphics.Clear(_letterbox);
        Pictures.BeginFrame(scale);
        _painter.BeginFrame();
        _painter.WorldToWindow = new Matrix3x2(scale, 0, 0, -scale, viewport.X, viewport.Max.Y);
        _painter.Clip = viewport;
        PrepareUnseen(world);
        Draw(world.Stage, _painter.WorldToWindow, opacity: 1);
        foreach (var component in world.Scheduler.Listed)
        {
            if (component is IGuiDrawer drawer && component.IsActiveAndEnabled)
            {
                Guard(world, drawer, _gui ??= new Gui(_painter), static (drawer, gui) => drawer.OnGuiDraw(gui));
            }
        }

        _painter.Flush();
    }

    public void Dispose()
    {
        _painter.Dispose();
        Pictures.Dispose();
    }

    private static void Guard<T, TTool>(World world, T drawer, TTool tool, Action<T, TTool> draw)
    {
        try
        {
            draw(drawer, tool);
        }
        catch (Exception exception)
        {
            world.Log.Write(exception);
        }
    }

    /// <summary>
    /// Rasterises a few letters of the hidden texts before anything of the frame is drawn, when the glyph texture
    /// is free to change, so that a screen shows its letters without stopping to make them.
    /// </summary>
    private void PrepareUnseen(World world)
    {
        while (world.NewTexts.TryDequeue(out var text))
        {
            _unseen.Enqueue(text);
        }

        if (!_hasDrawn)
        {
            _hasDrawn = true;
            return;
        }

        var end = _painter.GlyphsRasterized + GlyphsAheadPerFrame;
        _painter.IsPreparing = true;
        while (_painter.GlyphsRasterized < end && _unseen.TryDequeue(out var text))
        {
            var item = text.SceneObject;
            if (item.World == world && !item.IsDestroyed && !(item.IsActiveInHierarchy && text.Enabled))
            {
                _painter.Place(item.WorldMatrix * _painter.WorldToWindow, opacity: 1);
                Guard(world, text, _painter, static (text, painter) => text.Draw(painter));
            }
        }

        _painter.IsPreparing = false;
    }

    private void Draw(SceneObject item, in Matrix3x2 parentToWindow, float opacity)
    {
        var control = item.Find<Selectable>();
        var toWindow = (control is { IsPressed: true } ? Sunk * item.LocalMatrix : item.LocalMatrix) * parentToWindow;
        opacity *= item.Opacity * (control is { Enabled: false } ? control.DisabledOpacity : 1);
        if (!Matrix3x2.Invert(toWindow, out var toLocal))
        {
            return;
        }

        foreach (var component in item.Components)
        {
            if (component is Graphic { Enabled: true } graphic)
            {
                _painter.Place(toWindow, opacity);
                Guard(item.World, graphic, _painter, static (graphic, painter) => graphic.Draw(painter));
            }
        }

        var outerClip = _painter.Clip;
        if (item.ClipsChildren)
        {
            _painter.Clip = item.Rect.Transformed(toWindow).ClippedTo(outerClip);
        }

        if (!item.Children.IsEmpty && _painter.Clip is { Width: > 0, Height: > 0 })
        {
            var first = _pending.Count;
            item.CollectChildren(_painter.Clip.Transformed(toLocal), _pending);
            var end = _pending.Count;
            for (var i = first; i < end; i++)
            {
                Draw(_pending[i], toWindow, opacity);
            }

            _pending.RemoveRange(first, end - first);
        }

        if (item.ClipsChildren)
        {
            _painter.Clip = outerClip;
        }
    }
}
