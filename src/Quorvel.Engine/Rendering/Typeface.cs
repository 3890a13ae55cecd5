using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>One font file. Safe on any thread.</summary>
internal sealed class Typeface(string address)
{
    private const float MeasuringSize = 1000;

    private readonly Lazy<SKTypeface> _face = new(() =>
        SKTypeface.FromFile(PackagedAssets.PathOf(address)) ?? throw new FileNotFoundException($"The font {address} is missing."));

    private readonly ConcurrentDictionary<Rune, Glyph> _glyphs = new();

    public Glyph GlyphOf(Rune rune) => _glyphs.GetOrAdd(rune, static (key, self) => self.Measure(key), this);

    public SKFont AtSize(float pixels) => new(_face.Value, pixels) { Hinting = SKFontHinting.None, LinearMetrics = true };

    private Glyph Measure(Rune rune)
    {
        using var font = AtSize(MeasuringSize);
        var id = font.GetGlyph(Rune.IsControl(rune) ? ' ' : rune.Value);
        return new Glyph(this, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }
}
