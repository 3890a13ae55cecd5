namespace Nimbrasoft.Quorvel.App.Common;

// Texts. One made from a key is named by it, and translates itself.
public static partial class Kit
{
    /// <summary>A translated paragraph that is as high as it needs to be.</summary>
    public static SceneObject Caption(string key, float size = Theme.BodySize, float width = Theme.ContentWidth) =>
        Paragraph(key, size, width).With(new LocalizationHandler());

    /// <summary>A paragraph whose text the code sets.</summary>
    public static SceneObject Paragraph(string name, float size = Theme.BodySize, float width = Theme.ContentWidth) =>
        new SceneObject(name).Sized(width, 0).With(new Text("", size) { Color = Theme.Ink, Fits = Axis.Vertical });

    /// <summary>A translated text that shrinks to fit its box.</summary>
    public static SceneObject Label(string key, float width, float height, float size = Theme.BodySize) =>
        Value(key, width, height, size).With(new LocalizationHandler());

    /// <summary>A text that the code sets, and that shrinks to fit its box.</summary>
    public static SceneObject Value(string name, float width, float height, float size = Theme.BodySize, string text = "") =>
        new SceneObject(name).Sized(width, height).With(new Text(text, size) { Color = Theme.Ink });

    /// <summary>One line that the code sets, and that is as wide as it needs to be: a piece of a row.</summary>
    public static SceneObject Word(string name, float size = Theme.BodySize, string text = "") =>
        new SceneObject(name).Sized(0, size * 1.25f).With(new Text(text, size) { Color = Theme.Ink, Fits = Axis.Horizontal });

    /// <summary>The translated text of a ribbon.</summary>
    public static SceneObject Title(string key) => Label(key, 56, 10, Theme.TitleSize).Bold().Inked(Color.White);

    /// <summary>A coin and an amount.</summary>
    public static SceneObject Price(out Text amount, float size = 8) =>
        Row(size / 5, Picture(Art.Coin, size), Word("Amount", size * 0.85f).Bold().Bind(out amount)).Named("Price");

    /// <summary>Makes a text translate itself by its name.</summary>
    public static SceneObject Translated(this SceneObject text) => text.With(new LocalizationHandler());

    public static SceneObject Bold(this SceneObject item) => item.Tune<Text>(text => text.IsBold = true);

    public static SceneObject Inked(this SceneObject item, Color color) => item.Tune<Text>(text => text.Color = color);

    public static SceneObject Aligned(this SceneObject item, Vector2 anchor) => item.Tune<Text>(text => text.Alignment = anchor);
}
