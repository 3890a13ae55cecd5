namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>What the person who starts the game may configure.</summary>
/// <param name="BackendUrl">The base address of the web API, ending in a slash; none when the game plays offline.</param>
/// <param name="SiteUrl">The web host of the terms, privacy and contact pages, without a closing slash; none when there is no site.</param>
public sealed record HostSettings(string? BackendUrl, string? SiteUrl)
{
    /// <summary>
    /// The game's HTTP clients on these settings: each on a handler of <paramref name="network"/>, or, while no backend
    /// is set, on one that sends nothing.
    /// </summary>
    public Func<HttpClient> HttpClients(Func<HttpMessageHandler> network) =>
        () => new HttpClient(BackendUrl is null ? new NoBackendHandler() : network());
}
