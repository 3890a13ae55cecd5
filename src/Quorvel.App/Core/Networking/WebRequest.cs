/*
 * Sends one request through a client of its own and hands the outcome to the callback, with
 * transport failures turned into a response too.
 */
namespace Nimbrasoft.Quorvel.App.Core.Networking;

/// <summary>A single request, outside the channels, that answers through a callback.</summary>
public sealed class WebRequest(HttpRequestMessage request, Action<WebResponse>? onCompleted)
{
    /// <summary>
    /// Call it once for each instance: HttpClient refuses a message that has already been sent.
    /// </summary>
    public async void SendWebRequest()
    {
        var response = await Send();
        onCompleted?.Invoke(response);
    }

    private async Task<WebResponse> Send()
    {
        try
        {
            using var client = World.Current.Platform.CreateHttpClient();
            using var response = await client.SendInBackground(request);
            // A 404 gives code 404 with the reason phrase as its error, a 200 gives no error.
            return new WebResponse((long)response.StatusCode, response.IsSuccessStatusCode ? null : response.ReasonPhrase);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            // HttpClient reports a timeout as TaskCanceledException. Exceptions of other types
            // pass through, and the callback is not called.
            return new WebResponse(ResponseCode: 0, error.Message);
        }
    }

    public static class Method
    {
        public const string Get = "GET";
        public const string Head = "HEAD";
        public const string Post = "POST";
        public const string Put = "PUT";
        public const string Create = "CREATE";
        public const string Delete = "DELETE";
    }
}
