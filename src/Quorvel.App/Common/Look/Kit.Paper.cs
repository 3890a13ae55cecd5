namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>The pieces that every screen is laid out with. Sizes are units, of which the screen is 100 wide.</summary>
public static partial class Kit
{
    /// <summary>An empty object as large as its parent.</summary>
    public static SceneObject Layer(string name, params ReadOnlySpan<SceneObject> children) =>
        new SceneObject(name, children).Stretched();

    /// <summary>A whole screen on the desk.</summary>
    public static SceneObject Screen(params ReadOnlySpan<SceneObject> children) => Layer("Desk", children).With(new Image(Art.Desk));

    public static SceneObject Column(float spacing, params ReadOnlySpan<SceneObject> children) =>
        Stack("Column", Axis.Vertical, spacing, children);

    public static SceneObject Row(float spacing, params ReadOnlySpan<SceneObject> children) =>
        Stack("Row", Axis.Horizontal, spacing, children);

    public static SceneObject Space(float size) => new SceneObject("Space").Sized(size);

    /// <summary>A picture of the given width, in its own proportions.</summary>
    public static SceneObject Picture(Picture picture, float size, Color? tint = null) => new SceneObject("Picture")
        .With(new Image(picture) { KeepsAspect = true, Color = tint ?? Color.White })
        .Sized(size, size * picture.Size.Y / picture.Size.X);

    /// <summary>A picture stretched, or for a sliced one repeated, over a rectangle.</summary>
    public static SceneObject Surface(Picture picture, float width, float height, Color? tint = null) =>
        new SceneObject("Surface").With(new Image(picture) { Color = tint ?? Color.White }).Sized(width, height);

    /// <summary>A large torn sheet of paper.</summary>
    public static SceneObject Sheet(float width, float height) => Surface(Art.Sheet, width, height).Named("Sheet");

    /// <summary>A small torn piece of paper.</summary>
    public static SceneObject Scrap(float width, float height) => Surface(Art.Scrap, width, height);

    /// <summary>A rounded card that lies on what is under it.</summary>
    public static SceneObject Card(float width, float height, Color? color = null) => Surface(Art.Card, width, height, color);

    /// <summary>A rounded field that is flush with what is under it.</summary>
    public static SceneObject Well(float width, float height, Color? color = null) =>
        Surface(Art.Well, width, height, color ?? Theme.EmptyCell);

    /// <summary>A seam around the inside of its parent.</summary>
    public static SceneObject Stitches(float margin = 3) => Surface(Art.Stitches, 0, 0).Stretched(margin).Floating();

    public static SceneObject Tape(float degrees) => Picture(Art.Tape, 16).Turned(degrees).Floating();

    /// <summary>A ribbon with a title on it; see <see cref="Title"/>.</summary>
    public static SceneObject Banner(SceneObject title) => Surface(Art.Ribbon, 74, 14).Named("Banner").Containing(title.At(0, 0.9f));

    /// <summary>A torn sheet under a ribbon, as high as its content. Without <paramref name="onClose"/> it has no close button.</summary>
    public static SceneObject Dialog(string titleKey, Action? onClose, params ReadOnlySpan<SceneObject> content) =>
        Dialog(Title(titleKey), onClose, content);

    public static SceneObject Dialog(SceneObject title, Action? onClose, params ReadOnlySpan<SceneObject> content)
    {
        var sheet = StitchedSheet(Theme.DialogWidth, topPadding: 13, content)
            .Containing(Banner(title).Floating().At(Anchor.Top, 0, -1));
        if (onClose is not null)
        {
            sheet.Add(IconButton("CloseButton", "close", onClose, Theme.Stop).Floating().At(Anchor.TopRight, -0.5f, 3));
        }

        return Layer("Dialog", sheet);
    }

    /// <summary>A dialog that tells one thing under its picture, and is left by its OK button or its close button alike.</summary>
    public static SceneObject Notice(string titleKey, string picture, string textKey, Action onOk) => Dialog(
        titleKey,
        onOk,
        Picture(Art.At(picture), 44),
        Caption(textKey),
        Button("OkButton", "OkText", onOk));

    /// <summary>A smaller sheet that asks something over a dialog or a screen, and blocks them. It starts hidden.</summary>
    public static SceneObject Popup(string name, params ReadOnlySpan<SceneObject> content)
    {
        var sheet = StitchedSheet(Theme.DialogWidth - 4, topPadding: 9, content).Containing(Tape(-3).At(Anchor.Top, 0, 0));
        var popup = Layer(name, sheet).With(new Image { Color = Theme.Ink.WithAlpha(0.45f) }).Blocking().Hidden();
        return popup.With(new Animator(new Clip(0.25f).Scale(sheet, (0, 0.8f), (0.25f, 1, Curve.Overshoot))));
    }

    /// <summary>A window on content that is larger than it.</summary>
    public static SceneObject Scroller(SceneObject content, Axis axis = Axis.Vertical) =>
        new SceneObject("Scroller").With(new ScrollView(content, axis));

    private static SceneObject Stack(string name, Axis axis, float spacing, ReadOnlySpan<SceneObject> children) =>
        new SceneObject(name, children).With(new StackLayout(axis, spacing) { FitsLength = true, FitsThickness = true });

    private static SceneObject StitchedSheet(float width, float topPadding, ReadOnlySpan<SceneObject> content) => Sheet(width, 0)
        .Containing([Stitches(), .. content])
        .With(new StackLayout(Axis.Vertical, Theme.Gap) { FitsLength = true, Padding = (topPadding, 8) });
}
