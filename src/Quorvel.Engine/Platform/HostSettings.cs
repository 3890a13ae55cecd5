namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>What the person who starts the game may configure.</summary>
/// <param name="BackendUrl">The base address of the web API, ending in a slash.</param>
/// <param name="SiteUrl">The web host of the terms, privacy and contact pages, without a closing slash.</param>
public sealed record HostSettings(string BackendUrl, string SiteUrl);
