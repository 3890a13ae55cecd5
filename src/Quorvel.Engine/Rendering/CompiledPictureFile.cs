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

    public static void Compile(string svgPath, string path)
    {
        using var drawing = SvgFile.ReadDrawing(svgPath);
        using var commands = drawing.Serialize();
        File.WriteAllBytes(path, [.. MemoryMarshal.AsBytes([SvgFile.ReadShape(svgPath)]), .. commands.Span]);
    }

    internal static PictureShape ReadShape(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        Span<byte> bytes = stackalloc byte[ShapeSize];
        file.ReadExactly(bytes);
        return MemoryMarshal.Read<PictureShape>(bytes);
    }

    internal static SKPicture ReadDrawing(string path) =>
        SKPicture.Deserialize(File.ReadAllBytes(path).AsSpan(ShapeSize)) ?? throw new InvalidDataException($"The picture {path} is damaged.");
}
