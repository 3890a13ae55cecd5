namespace Nimbrasoft.Quorvel.App.Core.Networking;

/// <summary>Sends the commands of one service, and keeps those that fail.</summary>
public interface ICommunicationChannel
{
    /// <summary>Returns at once. The caller never learns the outcome.</summary>
    void Send(IChannelCommand command);

    /// <summary>Sends again what is kept, oldest first, up to the first failure.</summary>
    /// <returns>Whether nothing is left.</returns>
    Task<bool> ProcessPending();
}
