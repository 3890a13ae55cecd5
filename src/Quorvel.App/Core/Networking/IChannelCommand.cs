namespace Nimbrasoft.Quorvel.App.Core.Networking;

/// <summary>A request that can be queued, and sent as often as it takes.</summary>
public interface IChannelCommand
{
    /// <summary>The channel that carries the command, and the last part of its address.</summary>
    string ServiceName { get; }

    /// <summary>Called just before each attempt, so the request can carry the state of that moment.</summary>
    HttpRequestMessage CreateRequest(string serviceUrl);

    /// <summary>Called for every reply, whatever its status. An exception makes the attempt a failed one.</summary>
    Task ProcessResponse(HttpResponseMessage response);

    string ToLog();
}
