/*
 * Stores each record first, then sends it under a semaphore shared with ProcessPending, so that
 * the two do not post the same record at once.
 */
using Nimbrasoft.Quorvel.App.Core.IO;

namespace Nimbrasoft.Quorvel.App.Core.Networking;

/// <summary>A persistent channel whose records are on disk before their first attempt, so not even a kill loses one.</summary>
public sealed class TransactionChannel<T>(
    CommandPublisher commandPublisher, FileCache fileCache, int capacity, Func<T, IChannelCommand>? createCommand)
    : PersistentChannel<T>(commandPublisher, fileCache, capacity, createCommand) where T : class
{
    private readonly SemaphoreSlim _publishSemaphore = new(1, 1);

    public override Task<bool> ProcessPending() => Exclusively(base.ProcessPending);

    protected override Task Post(PostItemCommand<T> command)
    {
        var key = OfflineRequests.Enqueue(command.Item!);
        // Checked only once the semaphore is held, as a replay may have sent the record meanwhile.
        // If others are queued too, it stays on disk for ProcessPending.
        return Exclusively(async () =>
            Count == 1 && OfflineRequests.IsOldest(key) && await Publish(command) && OfflineRequests.Remove(key));
    }

    private async Task<bool> Exclusively(Func<Task<bool>> send)
    {
        await _publishSemaphore.WaitAsync();
        try
        {
            return await send();
        }
        finally
        {
            // Released even if the send throws, or later sends would wait forever.
            _publishSemaphore.Release();
        }
    }
}
