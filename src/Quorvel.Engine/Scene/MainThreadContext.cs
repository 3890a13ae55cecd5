using System.Collections.Concurrent;

namespace Nimbrasoft.Quorvel.Engine.Scene;

/// <summary>Brings the continuations of awaited tasks back to the main thread.</summary>
internal sealed class MainThreadContext(Log log, Action posted) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        _queue.Enqueue((d, state));
        posted();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what has been posted so far. What that posts in turn waits for the next call.</summary>
    public bool Run()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var work); i++)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                log.Write(exception);
            }
        }

        return count > 0;
    }
}
