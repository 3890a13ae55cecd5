using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>
/// A packaged SVG file, ten of whose units make one of ours. A view box that starts below zero gives the picture
/// a bleed, and the root's attribute data-slice="left top right bottom" gives it borders.
/// </summary>
internal sealed class SvgPicture(string address) : Picture
{
    private const float SvgUnitsPerUnit = 10;
    private static readonly ConcurrentDictionary<string, SvgPicture> Known = new();
    private static readonly Lock ParserLock = new();

    private readonly Lazy<Header> _header = new(() => ReadHeader(address), LazyThreadSafetyMode.PublicationOnly);
    private volatile SKPicture? _drawing;

    public override Vector2 Size => _header.Value.Size;

    internal override Vector2 Bleed => _header.Value.Bleed;

    internal override Slices? Slices => _header.Value.Slices;

    public static SvgPicture Get(string address) => Known.GetOrAdd(address, static key => new SvgPicture(key));

    /// <summary>Lets go of the parsed file; it is parsed again if it is needed again.</summary>
    public void Unload() => _drawing = null;

    public override string ToString() => address;

    private protected override void Draw(SKCanvas canvas, SKSize size)
    {
        var drawing = _drawing ??= Parse();
        canvas.Scale(size.Width / drawing.CullRect.Width, size.Height / drawing.CullRect.Height);
        canvas.DrawPicture(drawing);
    }

    private static string PathOf(string address) => PackagedAssets.PathOf(address + ".svg");

    // The header alone is cheap enough for the main thread; the whole file is not.
    private static Header ReadHeader(string address)
    {
        using var file = File.OpenRead(PathOf(address));
        using var reader = XmlReader.Create(file);
        reader.MoveToContent();
        if (Numbers("viewBox") is not [var x, var y, var width, var height])
        {
            throw new InvalidDataException($"The picture {address} has no view box.");
        }

        return new Header(
            new Vector2(width + 2 * x, height + 2 * y),
            new Vector2(-x, -y),
            Numbers("data-slice") is [var left, var top, var right, var bottom] ? new Slices(left, top, right, bottom) : null);

        float[]? Numbers(string attribute) => reader.GetAttribute(attribute)
            ?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture) / SvgUnitsPerUnit)
            .ToArray();
    }

    private SKPicture Parse()
    {
        lock (ParserLock)
        {
            using var svg = new SKSvg();
            var parsed = svg.Load(PathOf(address)) ?? throw new InvalidDataException($"The picture {address} is empty.");

            // A recording of it outlives the parser and its document tree.
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            return recorder.EndRecording();
        }
    }

    private sealed record Header(Vector2 Size, Vector2 Bleed, Slices? Slices);
}
