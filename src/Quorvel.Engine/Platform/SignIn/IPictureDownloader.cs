namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>Fetches the photo of an account.</summary>
public interface IPictureDownloader
{
    /// <returns>The picture encoded as PNG, or why there is none. The task never fails.</returns>
    Task<(byte[]? Png, string? Error)> Download(string? url);
}
