/*
 * Draws labels by refilling one scene object and one text on each call, then painting them at
 * once, so nothing is kept between calls but the two reused objects.
 */
namespace Nimbrasoft.Quorvel.Engine.Ui;

/// <summary>Immediate drawing, in pixels of the <see cref="GameScreen"/> with the origin at the top left.</summary>
public sealed class Gui
{
    private readonly Painter _painter;
    private readonly Text _text = new();
    private readonly SceneObject _label = new("Label") { Pivot = Anchor.TopLeft };

    internal Gui(Painter painter)
    {
        _painter = painter;
        _label.AddComponent(_text);
    }

    public void Label(Box area, string text, Vector2 alignment, float fontSize, Color color, Color background)
    {
        _label.Size = area.Size / GameScreen.PixelsPerUnit;
        // Flips the y axis: an area at Y 0 lands at the top, GameScreen.Height / PixelsPerUnit
        // units up.
        _label.LocalPosition = new Vector2(area.X, GameScreen.Height - area.Y) / GameScreen.PixelsPerUnit;
        (_text.Value, _text.Alignment, _text.Color) = (text, alignment, color);
        _text.FontSize = fontSize / GameScreen.PixelsPerUnit;
        _painter.Place(_label.LocalMatrix * _painter.WorldToWindow, opacity: 1);
        // The background goes first, so that the text lies over it.
        _painter.Quad(null, _label.Rect, default, background);
        _text.Draw(_painter);
    }
}
