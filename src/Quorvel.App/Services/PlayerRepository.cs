/*
 * Sends player requests straight to the backend, past the queues of CommunicationManager. Each
 * public method builds a request and passes it to Send, which reads the reply with ReadPlayer.
 * PlayerService uses SavePlayer and SignInPlayer when the account changes, and its queued commands
 * share CreateGet and ReadPlayer, so a change to either affects both routes.
 */
using Newtonsoft.Json;
using Nimbrasoft.Quorvel.App.Core.Networking;

namespace Nimbrasoft.Quorvel.App.Services;

/// <summary>The direct calls to the backend's player service. One that fails is logged and gives none.</summary>
public sealed class PlayerRepository(HttpClient httpClient, ServiceUrlResolver serviceUrlResolver)
{
    public const string ServiceName = "Player";

    public Task<Shared.Player?> SavePlayer(Shared.Player player) => Send(
        Http.Post(serviceUrlResolver.GetServiceUrl(ServiceName), player),
        success: "Player saved successfully",
        failure: "Error while saving player: ");

    /// <summary>
    /// The method is async, so a missing sign-in reaches the caller through the returned task, when
    /// it is awaited.
    /// </summary>
    public async Task<Shared.Player?> SignInPlayer(Shared.Player player) => player.SignInId is null
        ? throw new ArgumentException("Player Sign-Id Id has to be specified.", nameof(player))
        : await Send(
            Http.Post(serviceUrlResolver.GetServiceUrl(ServiceName, "SignIn"), player),
            success: "Player sign-in successful",
            failure: "Error while player sign-in: ");

    public Task<Shared.Player?> GetPlayer(string? deviceId, SignInId? signInId) => Send(
        CreateGet(serviceUrlResolver.GetServiceUrl(ServiceName), deviceId, signInId),
        success: "Player loaded successfully",
        failure: "Error while loading player: ");

    internal static HttpRequestMessage CreateGet(string serviceUrl, string? deviceId, SignInId? signInId)
    {
        var query = new QueryBuilder().Add("deviceId", deviceId);
        // Without an account the query names only the device. With one, the user and the kind of
        // sign-in go together.
        if (signInId is { } account)
        {
            query.Add("userId", account.UserId).Add("signInType", account.SignInType.ToString());
        }

        return new HttpRequestMessage(HttpMethod.Get, $"{serviceUrl}?{query}");
    }

    /// <returns>None for an empty reply.</returns>
    internal static Task<Shared.Player?> ReadPlayer(HttpResponseMessage response) => World.Current.RunInBackground(async () =>
    {
        // Any JSON object parses, as a player without coins or lives. A real one is at level 1 at least.
        var player = JsonConvert.DeserializeObject<Shared.Player>(await response.Content.ReadAsStringAsync());
        // Null does not match the pattern, so an empty reply passes as none, while a level of 0
        // throws.
        return player is { LevelReached: < 1 } ? throw new JsonSerializationException("The reply is not a player.") : player;
    });

    /// <summary>
    /// Only adds the log prefix; sending and logging are left to SendOnce.
    /// </summary>
    private Task<Shared.Player?> Send(HttpRequestMessage request, string success, string failure) =>
        httpClient.SendOnce(request, ReadPlayer, $"[PlayerRepository] {success}", $"[PlayerRepository] {failure}");
}
