namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>Who is logged in to the <see cref="IGoogleSignInBridge"/>.</summary>
public sealed record GoogleUser(string Id, string DisplayName, string? PhotoUrl = null);
