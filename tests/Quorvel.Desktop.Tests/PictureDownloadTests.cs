using System.Net;
using SkiaSharp;

namespace Nimbrasoft.Quorvel.Desktop.Tests;

public sealed class PictureDownloadTests
{
    [Theory]
    [InlineData("https://example.invalid/photo", HttpStatusCode.OK, "<html>Please log in to this network.</html>", "The reply is not a picture.")]
    [InlineData("https://example.invalid/photo", HttpStatusCode.InternalServerError, "", "500")]
    [InlineData("file:///photo.png", HttpStatusCode.OK, "", "There is no picture address.")]
    [InlineData(null, HttpStatusCode.OK, "", "There is no picture address.")]
    public async Task APhotoThatCannotBeHadIsAnErrorText(string? url, HttpStatusCode status, string reply, string expected)
    {
        var (png, error) = await Downloader(status, reply).Download(url);

        Assert.Null(png);
        Assert.Contains(expected, error);
    }

    [Fact]
    public async Task APhotoIsConvertedToPng()
    {
        // A wireless bitmap of 8 by 2 pixels: the one picture format whose bytes can all be text.
        var (png, _) = await Downloader(HttpStatusCode.OK, "\0\0\b\u0002UU").Download("https://example.invalid/photo");

        using var codec = SKCodec.Create(new MemoryStream(png!));
        Assert.Equal((SKEncodedImageFormat.Png, new SKSizeI(8, 2)), (codec.EncodedFormat, codec.Info.Size));
    }

    [Fact]
    public async Task WithoutABackendNoPictureIsAskedFor()
    {
        var asked = 0;
        var clients = new HostSettings(BackendUrl: null, "https://example.org").HttpClients(() =>
        {
            asked++;
            return new Reply(HttpStatusCode.OK, "");
        });

        var (png, error) = await new HttpPictureDownloader(clients).Download("https://example.org/photo");

        Assert.Equal((null, "no backend", 0), (png, error, asked));
    }

    private static HttpPictureDownloader Downloader(HttpStatusCode status, string reply) =>
        new(() => new HttpClient(new Reply(status, reply)));

    /// <summary>Gives every request the same answer, without a network.</summary>
    private sealed class Reply(HttpStatusCode status, string content) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(status) { Content = new ByteArrayContent([.. content.Select(c => (byte)c)]) });
    }
}
