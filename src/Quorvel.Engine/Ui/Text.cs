namespace Nimbrasoft.Quorvel.Engine.Ui;

/// <summary>A text that wraps and shrinks to fit its rectangle. It knows &lt;b&gt; and &lt;color=…&gt;.</summary>
public sealed class Text(string value = "", float fontSize = 5) : Graphic
{
    // A world that nothing draws keeps no more of its new texts than this.
    private const int MaxNewTexts = 4096;

    private readonly Typesetter _typesetter = new();
    private Steadiness _steadiness;
    private bool _isSet;

    public string Value { get; set => Change(ref field, value); } = value;

    public Font Font { get; set => Change(ref field, value); } = Font.Default;

    /// <summary>In units. The text shrinks from this size, down to <see cref="MinFontSize"/>, until it fits.</summary>
    public float FontSize { get; set => Change(ref field, value); } = fontSize;

    public float MinFontSize { get; set => Change(ref field, value); } = 3.4f;

    public bool IsBold { get; set => Change(ref field, value); }

    /// <summary>Off for texts from outside, whose angle brackets must show as they are.</summary>
    public bool AllowsMarkup { get; set => Change(ref field, value); } = true;

    public bool Wraps { get; set => Change(ref field, value); } = true;

    /// <summary>In place of shrinking the text, its object grows or shrinks to it along this axis.</summary>
    public Axis? Fits { get; set => Change(ref field, value); }

    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>The text is too long for its rectangle even at the smallest size.</summary>
    public bool Overflows => Typeset().Overflows;

    internal override Graphic Copy() => new Text(Value, FontSize)
    {
        Enabled = Enabled,
        Color = Color,
        Font = Font,
        MinFontSize = MinFontSize,
        IsBold = IsBold,
        AllowsMarkup = AllowsMarkup,
        Wraps = Wraps,
        Fits = Fits,
        Alignment = Alignment,
    };

    internal override void OnAttached()
    {
        OnResized();
        var news = SceneObject.World.NewTexts;
        if (news.Count == MaxNewTexts)
        {
            news.Dequeue();
        }

        news.Enqueue(this);
    }

    internal override void OnResized()
    {
        _isSet = false;
        if (Fits is { } axis && SceneObject is not null)
        {
            SceneObject.SizeDelta = SceneObject.SizeDelta.WithElement((int)axis, Typeset().Size[(int)axis]);
        }
    }

    internal override void Draw(Painter painter)
    {
        var set = Typeset();
        var pixels = painter.PixelScale * set.FontSize;
        var isSteady = painter.IsPreparing || _steadiness.Observe(pixels);
        var rect = SceneObject.Rect;
        var top = rect.Max.Y - (rect.Height - set.Size.Y) * (1 - Alignment.Y);
        foreach (var line in set.Lines)
        {
            var pen = new Vector2(rect.X + (rect.Width - line.Width) * Alignment.X, top - line.Baseline);
            if (painter.Shows(new Box(pen, new Vector2(line.Width, 0)).Inflated(new Vector2(set.FontSize))))
            {
                foreach (var letter in set.LettersOf(line))
                {
                    var color = letter.Color is { } own ? own.WithAlpha(Color.A) : Color;
                    painter.Glyph(letter.Glyph, pen, set.FontSize, color, isSteady);
                    pen.X += letter.Glyph.Advance * set.FontSize;
                }
            }
        }
    }

    private Typesetter Typeset()
    {
        if (!_isSet)
        {
            var room = Fits is { } axis ? SceneObject.Size.WithElement((int)axis, float.MaxValue) : SceneObject.Size;
            _typesetter.Set(this, room);
            _isSet = true;
        }

        return _typesetter;
    }

    private void Change<T>(ref T setting, T newValue)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, newValue))
        {
            setting = newValue;
            OnResized();
        }
    }
}
