/*
 * Attempts a record at once and writes it to the disk queue only if that fails or older records
 * already wait there. ProcessPending builds a new command from each stored record, because the
 * record is what is kept, not the command. Subclasses override Post and ProcessPending to change
 * when a record is stored and sent.
 */
using Nimbrasoft.Quorvel.App.Core.IO;

namespace Nimbrasoft.Quorvel.App.Core.Networking;

/// <summary>Keeps the records of failed commands on disk, up to a capacity, and posts them again in later runs too.</summary>
public class PersistentChannel<T>(
    CommandPublisher commandPublisher, FileCache fileCache, int capacity, Func<T, IChannelCommand>? createCommand)
    : ICommunicationChannel where T : class
{
    private readonly Func<T, IChannelCommand> _createCommand = createCommand ?? DefaultCreateCommand;

    public int Count => OfflineRequests.Count;

    protected OfflineRequestCache<T> OfflineRequests { get; } = new(fileCache, capacity);

    public static IChannelCommand DefaultCreateCommand(T request) => new PostItemCommand<T>(request);

    /// <summary>
    /// As the method is async void, its exceptions, the two argument checks included, cannot be
    /// caught by the caller.
    /// </summary>
    public async void Send(IChannelCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        await Post(command as PostItemCommand<T>
            ?? throw new ArgumentException("Unsupported command type. PostItemCommand expected", nameof(command)));
    }

    public virtual async Task<bool> ProcessPending()
    {
        while (OfflineRequests.TryPeek(out var key, out var request) && await Publish(_createCommand(request)))
        {
            // The key names the record that was sent: if newer ones pushed it out during the
            // await, the present oldest stays.
            OfflineRequests.Remove(key);
        }

        return Count == 0;
    }

    protected virtual async Task Post(PostItemCommand<T> command)
    {
        if (Count > 0 || !await Publish(command))
        {
            OfflineRequests.Enqueue(command.Item!);
        }
    }

    protected Task<bool> Publish(IChannelCommand command) => commandPublisher.QueueCommand(command);
}
