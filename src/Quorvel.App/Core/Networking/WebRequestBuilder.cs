/*
 * Gathers the parts of a request through chained setters, which apply at once, and passes them on
 * in Build.
 */
namespace Nimbrasoft.Quorvel.App.Core.Networking;

/// <summary>Builds a single request that answers through a callback.</summary>
public sealed class WebRequestBuilder(string logSource)
{
    /// <summary>
    /// Repeated calls of Build share this message, which can be sent only once, so each request
    /// needs a new builder.
    /// </summary>
    private readonly HttpRequestMessage _request = new();
    private Action<WebResponse>? _onCompleted;

    public string LogSource => logSource;

    /// <summary>
    /// This Uri constructor takes absolute addresses only and throws on a relative one.
    /// </summary>
    public WebRequestBuilder SetUrl(string url) => With(() => _request.RequestUri = new Uri(url));

    public WebRequestBuilder SetMethod(string method) => With(() => _request.Method = new HttpMethod(method));

    public WebRequestBuilder SetOnComplete(Action<WebResponse> onCompleted) => With(() => _onCompleted = onCompleted);

    public WebRequestBuilder SetContentJson<T>(T data) => With(() => _request.Content = Http.Json(data));

    public WebRequest Build() => new(_request, _onCompleted);

    private WebRequestBuilder With(Action change)
    {
        change();
        return this;
    }
}
