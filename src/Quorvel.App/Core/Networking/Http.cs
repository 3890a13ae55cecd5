using System.Text;
using Newtonsoft.Json;

namespace Nimbrasoft.Quorvel.App.Core.Networking;

/// <summary>What all requests to the backend have in common.</summary>
internal static class Http
{
    public static HttpContent Json(object? body) =>
        new StringContent(JsonConvert.SerializeObject(body, JsonSettings.SerializerSettings), Encoding.UTF8, "application/json");

    public static HttpRequestMessage Post(string url, object? body) => new(HttpMethod.Post, url) { Content = Json(body) };

    /// <summary>Even starting a request can take longer than a frame: the first one sets up the whole network stack.</summary>
    public static Task<HttpResponseMessage> SendInBackground(this HttpClient client, HttpRequestMessage request) =>
        World.Current.RunInBackground(() => client.SendAsync(request));

    /// <summary>Sends a request once, past the queues, and logs how it went. It never fails.</summary>
    /// <returns>What <paramref name="read"/> makes of a successful reply, else none.</returns>
    public static async Task<T?> SendOnce<T>(
        this HttpClient client,
        HttpRequestMessage request,
        Func<HttpResponseMessage, Task<T?>> read,
        string success,
        string failure)
    {
        try
        {
            using var response = await client.SendInBackground(request);
            var result = response.IsSuccessStatusCode
                ? await read(response)
                : throw new InvalidOperationException(response.ReasonPhrase);
            Debug.Log(success);
            return result;
        }
        catch (Exception error)
        {
            Debug.LogError(failure + error.Message);
            return default;
        }
    }

    /// <summary>Posts a record once, logs how it went, and leaves the reply unread.</summary>
    public static Task PostOnce(this HttpClient client, string url, object body, string success, string failure) =>
        client.SendOnce(Post(url, body), _ => Task.FromResult(true), success, failure);
}
