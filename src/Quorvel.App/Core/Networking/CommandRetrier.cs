/*
 * Alternates a pass over the channels, in order of registration, with a wait of one Period until
 * Stop is called. A channel that returns false or throws ends the pass, and the next pass begins
 * at the first channel again.
 */
namespace Nimbrasoft.Quorvel.App.Core.Networking;

/// <summary>Asks the channels in turn to send what they keep, and tries again later from the first that fails.</summary>
public sealed class CommandRetrier
{
    public static readonly TimeSpan Period = TimeSpan.FromSeconds(10);

    private readonly List<ICommunicationChannel> _channels = [];
    private readonly CancellationTokenSource _stop = new();

    public void RegisterChannel(ICommunicationChannel channel) => _channels.Add(channel);

    public void Initialise() => RunRetrierLoop();

    internal void Stop() => _stop.Cancel();

    private async void RunRetrierLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                await RunPass();
            }
            catch (Exception error)
            {
                Debug.LogError($"[CommandRetrier] Error while sending kept requests: {error.Message}");
            }

            // Stop cuts this wait short. The cancellation is not thrown, so the loop ends by its
            // own condition instead of by an exception that no caller of an async void method
            // could catch.
            await Task.Delay(Period, World.Current.Clock, _stop.Token)
                .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    private async Task RunPass()
    {
        foreach (var channel in _channels)
        {
            if (!await channel.ProcessPending())
            {
                return;
            }
        }
    }
}
