namespace Nimbrasoft.Quorvel.Engine.Testing;

/// <summary>Real HTTP to this machine. Any other address fails at once, as it does without a network.</summary>
public sealed class LoopbackOnlyHandler() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        request.RequestUri is { IsLoopback: true }
            ? base.SendAsync(request, cancellationToken)
            : Task.FromException<HttpResponseMessage>(new HttpRequestException("No such host is known."));
}
