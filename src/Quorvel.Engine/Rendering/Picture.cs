using SkiaSharp;

namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>Something that can be drawn at any size. It holds no texture, so one picture serves any number of windows.</summary>
public abstract class Picture
{
    /// <summary>The size that it was drawn for, in units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>How far its shadows reach beyond that size on every side.</summary>
    internal virtual Vector2 Bleed => default;

    internal virtual Slices? Slices => null;

    /// <summary>The packaged SVG file at an address such as "art/items/coin". Nothing is read until it is needed.</summary>
    public static Picture At(string address) => SvgPicture.Get(address);

    /// <summary>Decodes PNG or JPEG.</summary>
    /// <exception cref="InvalidDataException">The bytes are no picture.</exception>
    public static Picture Decode(byte[] bytes) => new BitmapPicture(bytes);

    /// <summary>The picture with its bleed as a PNG file.</summary>
    public byte[] EncodePng(int width, int height)
    {
        using var bitmap = Rasterize(width, height);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return data.ToArray();
    }

    /// <summary>The picture with its bleed as premultiplied RGBA. Safe on any thread.</summary>
    public SKBitmap Rasterize(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Draw(canvas, new SKSize(width, height));
        return bitmap;
    }

    private protected abstract void Draw(SKCanvas canvas, SKSize size);
}
