using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>One font file. Safe on any thread.</summary>
internal sealed class Typeface(string address)
{
    private const float MeasuringSize = 1000;

    // By assets folder: a game has one, and tests run games on folders of their own side by side.
    private readonly ConcurrentDictionary<string, Face> _faces = new();
    private volatile Face? _latest;

    public Glyph GlyphOf(Rune rune) => FaceHere.Glyphs.GetOrAdd(rune, static (key, self) => self.Measure(key), this);

    /// <exception cref="AssetException">The file is missing or no font, which the game cannot be played without.</exception>
    public SKFont AtSize(float pixels) => new(FaceHere.File.Value, pixels) { Hinting = SKFontHinting.None, LinearMetrics = true };

    public void Load() => _ = FaceHere.File.Value;

    // Asked for each letter that is set: the folder of the last one serves without a search.
    private Face FaceHere
    {
        get
        {
            var folder = PackagedAssets.Folder;
            if (_latest is { } latest && ReferenceEquals(latest.Folder, folder))
            {
                return latest;
            }

            return _latest = _faces.GetOrAdd(folder, static (folder, address) => new Face(folder, address), address);
        }
    }

    private Glyph Measure(Rune rune)
    {
        using var font = AtSize(MeasuringSize);
        var id = font.GetGlyph(Rune.IsControl(rune) ? ' ' : rune.Value);
        return new Glyph(this, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }

    // Its failure is kept, so the file is tried once.
    private sealed class Face(string folder, string address)
    {
        public string Folder => folder;

        public Lazy<SKTypeface> File { get; } = new(() =>
        {
            var path = Path.Combine(folder, address);
            return SKTypeface.FromFile(path) ?? throw new AssetException("The font", address, Cause(path), isVital: true);
        });

        public ConcurrentDictionary<Rune, Glyph> Glyphs { get; } = new();

        private static FileNotFoundException? Cause(string path) =>
            System.IO.File.Exists(path) ? null : new FileNotFoundException("There is no such file.", path);
    }
}
