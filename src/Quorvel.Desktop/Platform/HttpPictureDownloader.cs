/*
 * Downloads a picture and re-encodes it as PNG, answering with either the bytes or an error text:
 * Download checks the address and turns network failures into text, and Fetch does the work.
 */
using SkiaSharp;

namespace Nimbrasoft.Quorvel.Desktop.Platform;

/// <summary>Fetches and converts a picture off the main thread.</summary>
public sealed class HttpPictureDownloader(Func<HttpClient> createHttpClient) : IPictureDownloader
{
    public async Task<(byte[]? Png, string? Error)> Download(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            return (null, "There is no picture address.");
        }

        // HttpClient reports a timeout as a TaskCanceledException.
        try
        {
            // Decoding and encoding take processor time, which Task.Run keeps off the caller's
            // thread.
            return await Task.Run(() => Fetch(address));
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return (null, error.Message);
        }
    }

    private async Task<(byte[]? Png, string? Error)> Fetch(Uri address)
    {
        using var client = createHttpClient();
        using var data = SKData.CreateCopy(await client.GetByteArrayAsync(address));
        // Null when Skia cannot decode the bytes, which leaves png null too.
        using var image = SKImage.FromEncodedData(data);
        using var png = image?.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png is null ? (null, "The reply is not a picture.") : (png.ToArray(), null);
    }
}
