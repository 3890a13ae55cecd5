/*
 * Stores the channels unclamped and not yet multiplied by opacity; Painter premultiplies them when
 * it builds a quad's vertices.
 */
using SkiaSharp;

namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>
    /// An amount outside 0 to 1 extrapolates past the two colours, because float.Lerp does not
    /// clamp.
    /// </summary>
    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount),
        float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount),
        float.Lerp(from.A, to.A, amount));

    /// <summary>Reads "#rrggbb" or "red".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        var isColor = SKColor.TryParse(text is "red" ? "#c4291a" : text.ToString(), out var parsed);
        // The cast packs the colour as 0xAARRGGBB and FromRgb drops the top byte, so "#80c4291a"
        // gives c4291a with opacity 1.
        color = FromRgb((uint)parsed);
        return isColor;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
