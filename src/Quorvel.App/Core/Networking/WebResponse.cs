namespace Nimbrasoft.Quorvel.App.Core.Networking;

/// <summary>How a <see cref="WebRequest"/> ended. Without a reply the code is 0.</summary>
public sealed record WebResponse(long ResponseCode, string? Error)
{
    public bool IsNetworkError => ResponseCode == 0;

    public bool IsHttpError => ResponseCode >= 400;

    public static class StatusCode
    {
        public const long Success = 200;
    }
}
