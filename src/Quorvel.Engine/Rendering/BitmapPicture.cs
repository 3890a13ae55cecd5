/*
 * Decodes the bytes once, at construction, and keeps the image, which Draw then stretches over
 * whatever size it is given.
 */
using SkiaSharp;

namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>A picture from PNG or JPEG bytes.</summary>
internal sealed class BitmapPicture(byte[] bytes) : Picture
{
    private const float PixelsPerUnit = 10;

    private readonly SKImage _image = (bytes.Length > 0 ? SKImage.FromEncodedData(bytes) : null)
        ?? throw new InvalidDataException("The data is neither PNG nor JPEG.");

    /// <summary>
    /// An image of 200 by 50 pixels thus measures 20 by 5 units.
    /// </summary>
    public override Vector2 Size => new Vector2(_image.Width, _image.Height) / PixelsPerUnit;

    private protected override void Draw(SKCanvas canvas, SKSize size) =>
        canvas.DrawImage(_image, SKRect.Create(size), new SKSamplingOptions(SKCubicResampler.Mitchell));
}
