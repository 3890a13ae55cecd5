namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>A request that was not sent, since no backend is set. What waits to be sent waits for a start that has one.</summary>
public sealed class NoBackendException() : HttpRequestException("no backend");
