namespace Nimbrasoft.Quorvel.Engine.Testing;

/// <summary>Knows the pictures that it was given, by their address.</summary>
public sealed class TestPictureDownloader : Dictionary<string, byte[]>, IPictureDownloader
{
    public Task<(byte[]? Png, string? Error)> Download(string? url) =>
        Task.FromResult<(byte[]?, string?)>(TryGetValue(url ?? "", out var png) ? (png, null) : (null, "Not Found"));
}
