using SkiaSharp;

namespace Nimbrasoft.Quorvel.Engine.Testing;

/// <summary>
/// Pixels in memory, drawn on as a graphics card would: whole triangles, filtered textures. It needs no display.
/// SDL's software renderer would not do, since it filters nothing that is turned.
/// </summary>
public sealed class OffscreenSurface : IGraphics, IDisposable
{
    private static readonly int[] CornersOfQuad = [0, 1, 2, 0, 2, 3];

    private readonly SKBitmap _pixels;
    private readonly SKCanvas _canvas;

    public OffscreenSurface(int width, int height)
    {
        _pixels = NewBitmap(width, height);
        _canvas = new SKCanvas(_pixels);
    }

    public (int Width, int Height) OutputSize => (_pixels.Width, _pixels.Height);

    /// <summary>A copy of what has been drawn.</summary>
    public SKBitmap Read() => _pixels.Copy();

    public ITexture CreateTexture(int width, int height) => new Texture(NewBitmap(width, height));

    public void Clear(Color color) => _pixels.Erase(Unpremultiplied(color));

    public void SetClip(int x, int y, int width, int height)
    {
        _canvas.RestoreToCount(1);
        _canvas.Save();
        _canvas.ClipRect(SKRect.Create(x, y, width, height));
    }

    public void Draw(ITexture? texture, ReadOnlySpan<Vertex> vertices)
    {
        var corners = vertices.ToArray().Chunk(4).SelectMany(quad => CornersOfQuad.Select(corner => quad[corner])).ToList();
        using var pixmap = (texture as Texture)?.Bitmap.PeekPixels();
        using var image = pixmap is null ? null : SKImage.FromPixels(pixmap);
        using var shader = image?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var paint = new SKPaint { Color = SKColors.White, Shader = shader };
        var size = new Vector2(image?.Width ?? 1, image?.Height ?? 1);
        using var triangles = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. corners.Select(corner => (SKPoint)corner.Position)],
            image is null ? null : [.. corners.Select(corner => (SKPoint)(corner.TextureCoordinate * size))],
            [.. corners.Select(corner => Unpremultiplied(corner.Color))]);
        _canvas.DrawVertices(triangles, SKBlendMode.Modulate, paint);
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _pixels.Dispose();
    }

    private static SKBitmap NewBitmap(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static SKColor Unpremultiplied(Color color) =>
        (SKColor)new SKColorF(color.R / color.A, color.G / color.A, color.B / color.A, color.A);

    private sealed record Texture(SKBitmap Bitmap) : ITexture
    {
        public void Update(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
        {
            for (var row = 0; row < height; row++)
            {
                pixels.Slice(row * width * 4, width * 4).CopyTo(Bitmap.GetPixelSpan(x, y + row));
            }
        }

        public void Dispose() => Bitmap.Dispose();
    }
}
