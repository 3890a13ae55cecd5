/*
 * Holds the signal as a task: waiters await the current one, Set completes it, and Reset replaces
 * it.
 */
namespace Nimbrasoft.Quorvel.App.Core.Threading;

/// <summary>An awaitable signal. Those who wait never run inside <see cref="Set"/>.</summary>
public sealed class AsyncManualResetEvent
{
    private volatile TaskCompletionSource _tcs = CreateSource();

    public Task WaitAsync() => _tcs.Task;

    public void Set() => _tcs.TrySetResult();

    public void Reset()
    {
        // An event that is not set keeps its source, so its waiters are not stranded. If another
        // thread swaps the source first, the exchange fails and the loop checks the new one.
        for (var current = _tcs; current.Task.IsCompleted; current = _tcs)
        {
            if (Interlocked.CompareExchange(ref _tcs, CreateSource(), current) == current)
            {
                return;
            }
        }
    }

    private static TaskCompletionSource CreateSource() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
