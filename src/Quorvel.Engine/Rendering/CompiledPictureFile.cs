using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>
/// An SVG file after parsing: its shape, then Skia's own drawing commands. A release build makes these, and so
/// spares the game the SVG parser, which costs half a second at the start and some 80 MB.
/// </summary>
public static class CompiledPictureFile
{
    public const string Extension = ".picture";

    private static readonly int ShapeSize = Unsafe.SizeOf<PictureShape>();

    // In units: the screen is a hundred wide, and the map's pictures are the tallest.
    private const float MaxSide = 100_000;

    public static void Compile(string svgPath, string path)
    {
        using var drawing = SvgFile.ReadDrawing(svgPath);
        using var commands = drawing.Serialize();
        File.WriteAllBytes(path, [.. MemoryMarshal.AsBytes([SvgFile.ReadShape(svgPath)]), .. commands.Span]);
    }

    /// <exception cref="InvalidDataException">The file begins with no shape that a picture could have.</exception>
    internal static PictureShape ReadShape(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        Span<byte> bytes = stackalloc byte[ShapeSize];
        file.ReadExactly(bytes);
        var shape = MemoryMarshal.Read<PictureShape>(bytes);
        var (size, bleed, slices) = (shape.Size, shape.Bleed, shape.Slices);
        return size.X is > 0 and <= MaxSide && size.Y is > 0 and <= MaxSide && IsLength(bleed.X) && IsLength(bleed.Y)
            && IsLength(slices.Left) && IsLength(slices.Top) && IsLength(slices.Right) && IsLength(slices.Bottom)
            ? shape
            : throw new InvalidDataException($"The picture {path} begins with no shape.");

        static bool IsLength(float units) => units is >= -MaxSide and <= MaxSide;
    }

    /// <summary>Whether compiled pictures lie in the folder of a picture's SVG file, as in a release build.</summary>
    internal static bool AreBeside(string svgPath) =>
        Path.GetDirectoryName(svgPath) is { } folder && Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*" + Extension).Any();

    // Skia reads the file into memory of its own: the commands of a large picture would otherwise be a large array,
    // garbage at once, and enough of those make the runtime stop every thread to collect the whole heap.
    internal static SKPicture ReadDrawing(string path)
    {
        using var file = SKData.Create(path) ?? throw new FileNotFoundException($"The picture {path} cannot be read.", path);
        using var commands = file.Size > ShapeSize ? file.Subset((ulong)ShapeSize, (ulong)(file.Size - ShapeSize)) : null;
        return (commands is null ? null : SKPicture.Deserialize(commands)) ?? throw new InvalidDataException($"The picture {path} is damaged.");
    }
}
