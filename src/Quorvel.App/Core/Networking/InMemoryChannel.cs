/*
 * Tries a command at once and queues it if that fails; ProcessPending later replays the queue from
 * its head.
 */
namespace Nimbrasoft.Quorvel.App.Core.Networking;

/// <summary>Keeps failed commands until they succeed or the process ends.</summary>
public sealed class InMemoryChannel(CommandPublisher commandPublisher) : ICommunicationChannel
{
    private readonly Queue<IChannelCommand> _commands = new();

    public async void Send(IChannelCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        // While older commands wait, a new one joins them without an attempt of its own, so it
        // cannot overtake them.
        if (_commands.Count > 0 || !await commandPublisher.QueueCommand(command))
        {
            _commands.Enqueue(command);
        }
    }

    public async Task<bool> ProcessPending()
    {
        while (_commands.TryPeek(out var command) && await commandPublisher.QueueCommand(command))
        {
            _commands.Dequeue();
        }

        return _commands.Count == 0;
    }
}
