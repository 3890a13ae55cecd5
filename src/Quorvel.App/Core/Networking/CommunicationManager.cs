using Nimbrasoft.Quorvel.App.Core.IO;

namespace Nimbrasoft.Quorvel.App.Core.Networking;

/// <summary>Routes each command to the channel of its service. The game never waits for one.</summary>
public sealed class CommunicationManager(HttpClient httpClient, ServiceUrlResolver serviceUrlResolver, FileCache fileCache)
{
    private readonly Dictionary<string, ICommunicationChannel> _channels = [];
    private readonly CommandPublisher _commandPublisher = new(httpClient, serviceUrlResolver);
    private readonly CommandRetrier _commandRetrier = new();

    /// <summary>Whether a backend is set. Without one, no request leaves the machine.</summary>
    public bool HasBackend => serviceUrlResolver.HasBackend;

    /// <summary>No request is waiting or under way. Failed ones may be kept for later.</summary>
    public bool IsIdle => _commandPublisher.IsIdle;

    /// <summary>Starts sending, once every channel is registered.</summary>
    public void Initialise()
    {
        if (!serviceUrlResolver.HasBackend)
        {
            Debug.Log("[CommunicationManager] No backend is set: the game plays offline, and what it keeps on disk to send waits for a start that has one.");
        }

        _commandPublisher.Initialise();
        _commandRetrier.Initialise();
    }

    /// <summary>Ends both loops for good. What is waiting fails, and nothing more is sent.</summary>
    internal void Stop()
    {
        _commandRetrier.Stop();
        _commandPublisher.Stop();
    }

    public void RegisterInMemoryChannel(string serviceName) => Register(serviceName, new InMemoryChannel(_commandPublisher));

    public void RegisterPersistentChannel<T>(
        string serviceName, int offlineCacheSize, Func<T, IChannelCommand>? createCommand = null) where T : class =>
        Register(serviceName, new PersistentChannel<T>(_commandPublisher, fileCache, offlineCacheSize, createCommand));

    public void RegisterTransactionChannel<T>(
        string serviceName, int offlineCacheSize, Func<T, IChannelCommand>? createCommand = null) where T : class =>
        Register(serviceName, new TransactionChannel<T>(_commandPublisher, fileCache, offlineCacheSize, createCommand));

    public void Send(IChannelCommand command)
    {
        var channel = _channels.GetValueOrDefault(command.ServiceName)
            ?? throw new InvalidOperationException($"No channel registered for service name: '{command.ServiceName}'");
        channel.Send(command);
    }

    /// <summary>Makes one attempt, in turn with the channels' requests. A command that fails is not kept.</summary>
    public Task<bool> TrySend(IChannelCommand command) => _commandPublisher.QueueCommand(command);

    private void Register(string serviceName, ICommunicationChannel channel)
    {
        _channels.Add(serviceName, channel);
        _commandRetrier.RegisterChannel(channel);
    }
}
