namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>
/// The network of a game that has no backend set: every request fails at once, before a name is looked up or a socket
/// is opened, so that nothing leaves the machine.
/// </summary>
public sealed class NoBackendHandler : HttpMessageHandler
{
    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken) =>
        throw new NoBackendException();

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromException<HttpResponseMessage>(new NoBackendException());
}
