using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>
/// Reads SVG files, ten of whose units make one of ours. A view box that starts below zero gives the picture
/// a bleed, and the root's attribute data-slice="left top right bottom" gives it borders.
/// </summary>
internal static class SvgFile
{
    public const string Extension = ".svg";

    private const float SvgUnitsPerUnit = 10;
    private static readonly Lock ParserLock = new();

    /// <summary>The shape alone is cheap enough for the main thread; the drawing is not.</summary>
    public static PictureShape ReadShape(string path)
    {
        using var file = File.OpenRead(path);
        using var reader = XmlReader.Create(file);
        reader.MoveToContent();
        if (Numbers("viewBox") is not [var x, var y, var width, var height])
        {
            throw new InvalidDataException($"The picture {path} has no view box.");
        }

        return new PictureShape(
            new Vector2(width + 2 * x, height + 2 * y),
            new Vector2(-x, -y),
            Numbers("data-slice") is [var left, var top, var right, var bottom] ? new Slices(left, top, right, bottom) : default);

        float[]? Numbers(string attribute) => reader.GetAttribute(attribute)
            ?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture) / SvgUnitsPerUnit)
            .ToArray();
    }

    public static SKPicture ReadDrawing(string path)
    {
        lock (ParserLock)
        {
            using var svg = new SKSvg();
            var parsed = svg.Load(path) ?? throw new InvalidDataException($"The picture {path} is empty.");

            // A recording of it outlives the parser and its document tree.
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            return recorder.EndRecording();
        }
    }
}
