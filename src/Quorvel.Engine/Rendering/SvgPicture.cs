using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>
/// A packaged vector picture: its <see cref="CompiledPictureFile"/> if there is one, or else its <see cref="SvgFile"/>.
/// One that cannot be read has no size and draws nothing: the game goes on without it.
/// </summary>
internal sealed class SvgPicture(string folder, string address) : Picture
{
    // By assets folder: a game has one, and tests run games on folders of their own side by side.
    private static readonly ConcurrentDictionary<(string Folder, string Address), SvgPicture> Known = new();

    private volatile StrongBox<PictureShape>? _shape;
    private volatile SKPicture? _parsed;
    private volatile AssetException? _failure;

    public override Vector2 Size => Shape.Size;

    internal override Vector2 Bleed => Shape.Bleed;

    internal override Slices? Slices => Shape.Slices == default ? null : Shape.Slices;

    /// <summary>Why the picture cannot be read, once that is known.</summary>
    public AssetException? Failure => _failure;

    private string SvgPath => Path.Combine(folder, address + SvgFile.Extension);

    private string CompiledPath => Path.Combine(folder, address + CompiledPictureFile.Extension);

    private PictureShape Shape => (_shape ??= new(ReadShape())).Value;

    public static SvgPicture Get(string address) =>
        Known.GetOrAdd((PackagedAssets.Folder, address), static key => new SvgPicture(key.Folder, key.Address));

    /// <exception cref="AssetException">The folder is missing: the pictures below it are the game's.</exception>
    public static List<string> AddressesBelow(string folder)
    {
        try
        {
            return
            [
                .. Directory.EnumerateFiles(PackagedAssets.PathOf(folder), "*", SearchOption.AllDirectories)
                    .Where(file => Path.GetExtension(file) is SvgFile.Extension or CompiledPictureFile.Extension)
                    .Select(file => Path.ChangeExtension(Path.GetRelativePath(PackagedAssets.PathOf(""), file), null).Replace('\\', '/'))
                    .Distinct(),
            ];
        }
        catch (DirectoryNotFoundException missing)
        {
            throw new AssetException("The picture folder", folder, missing, isVital: true);
        }
    }

    /// <summary>Lets go of the parsed file; it is parsed again if it is needed again.</summary>
    public void Unload() => _parsed = null;

    public override string ToString() => address;

    private protected override void Draw(SKCanvas canvas, SKSize size)
    {
        _ = Shape;
        if (_failure is { } failure)
        {
            throw failure;
        }

        try
        {
            // A compiled file reads so fast that nothing of it need be kept.
            using var compiled = File.Exists(CompiledPath) ? CompiledPictureFile.ReadDrawing(CompiledPath) : null;
            var drawing = compiled ?? (_parsed ??= SvgFile.ReadDrawing(SvgPath));
            canvas.Scale(size.Width / drawing.CullRect.Width, size.Height / drawing.CullRect.Height);
            canvas.DrawPicture(drawing);
        }
        catch (Exception unreadable) when (unreadable is IOException or InvalidDataException or UnauthorizedAccessException or System.Xml.XmlException)
        {
            throw _failure = Describe(unreadable);
        }
    }

    private PictureShape ReadShape()
    {
        try
        {
            return File.Exists(CompiledPath) ? CompiledPictureFile.ReadShape(CompiledPath) : SvgFile.ReadShape(SvgPath);
        }
        catch (Exception unreadable)
        {
            // Told where it is first met, and again by whatever draws it, which the log takes for the same failure.
            World.Entered?.Log.Write(_failure = Describe(unreadable));
            return default;
        }
    }

    /// <summary>A picture that is not there, in a folder that is: left out. Without the folder, the game has no pictures.</summary>
    private AssetException Describe(Exception cause)
    {
        var top = address.Split('/')[0];
        if (cause is FileNotFoundException or DirectoryNotFoundException && !Directory.Exists(Path.Combine(folder, top)))
        {
            return new AssetException("The picture folder", top, cause, isVital: true);
        }

        // A release build ships compiled pictures, a debug build the SVG files.
        var isCompiled = File.Exists(CompiledPath) || !File.Exists(SvgPath) && CompiledPictureFile.AreBeside(SvgPath);
        return new AssetException(
            "The picture", address + (isCompiled ? CompiledPictureFile.Extension : SvgFile.Extension), cause, isVital: false);
    }
}
