using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>A packaged vector picture: its <see cref="CompiledPictureFile"/> if there is one, or else its <see cref="SvgFile"/>.</summary>
internal sealed class SvgPicture(string address) : Picture
{
    private static readonly ConcurrentDictionary<string, SvgPicture> Known = new();

    private volatile StrongBox<PictureShape>? _shape;
    private volatile SKPicture? _parsed;

    public override Vector2 Size => Shape.Size;

    internal override Vector2 Bleed => Shape.Bleed;

    internal override Slices? Slices => Shape.Slices == default ? null : Shape.Slices;

    private string SvgPath => PackagedAssets.PathOf(address + SvgFile.Extension);

    private string CompiledPath => PackagedAssets.PathOf(address + CompiledPictureFile.Extension);

    private PictureShape Shape =>
        (_shape ??= new(File.Exists(CompiledPath) ? CompiledPictureFile.ReadShape(CompiledPath) : SvgFile.ReadShape(SvgPath))).Value;

    public static SvgPicture Get(string address) => Known.GetOrAdd(address, static key => new SvgPicture(key));

    public static List<string> AddressesBelow(string folder) =>
    [
        .. Directory.EnumerateFiles(PackagedAssets.PathOf(folder), "*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) is SvgFile.Extension or CompiledPictureFile.Extension)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(PackagedAssets.PathOf(""), file), null).Replace('\\', '/'))
            .Distinct(),
    ];

    /// <summary>Lets go of the parsed file; it is parsed again if it is needed again.</summary>
    public void Unload() => _parsed = null;

    public override string ToString() => address;

    private protected override void Draw(SKCanvas canvas, SKSize size)
    {
        // A compiled file reads so fast that nothing of it need be kept.
        using var compiled = File.Exists(CompiledPath) ? CompiledPictureFile.ReadDrawing(CompiledPath) : null;
        var drawing = compiled ?? (_parsed ??= SvgFile.ReadDrawing(SvgPath));
        canvas.Scale(size.Width / drawing.CullRect.Width, size.Height / drawing.CullRect.Height);
        canvas.DrawPicture(drawing);
    }
}
