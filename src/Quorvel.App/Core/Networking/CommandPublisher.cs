using Nimbrasoft.Quorvel.App.Core.Threading;

namespace Nimbrasoft.Quorvel.App.Core.Networking;

/// <summary>Sends the commands of all channels, one at a time and in order, so each request sees the reply to the last.</summary>
public sealed class CommandPublisher(HttpClient httpClient, ServiceUrlResolver serviceUrlResolver)
{
    /// <summary>How long the end of the process waits for the requests that are left.</summary>
    public static readonly TimeSpan ExitPatience = TimeSpan.FromSeconds(1);

    /// <summary>The command under way is the first.</summary>
    private readonly Queue<CommandTaskWrapper> _commands = new();
    private readonly AsyncManualResetEvent _commandsEvent = new();
    private bool _hasExited;

    public bool IsIdle => _commands.Count == 0;

    public void Initialise()
    {
        World.Current.BeforeExit(FinishBeforeExit);
        RunPublisherLoop();
    }

    /// <returns>Whether the backend accepted the request and its reply could be read.</returns>
    public Task<bool> QueueCommand(IChannelCommand command)
    {
        if (_hasExited)
        {
            return Task.FromResult(false);
        }

        var wrapper = new CommandTaskWrapper(httpClient, serviceUrlResolver, command);
        _commands.Enqueue(wrapper);
        _commandsEvent.Set();
        return wrapper.Task;
    }

    /// <summary>Fails what is waiting, and sends nothing more.</summary>
    internal void Stop()
    {
        _hasExited = true;
        while (_commands.TryDequeue(out var wrapper))
        {
            wrapper.Fail();
        }

        // A loop that waits for a command wakes up to end.
        _commandsEvent.Set();
    }

    private async void RunPublisherLoop()
    {
        while (!_hasExited)
        {
            if (!_commands.TryPeek(out var wrapper))
            {
                _commandsEvent.Reset();
                await _commandsEvent.WaitAsync();
                continue;
            }

            try
            {
                await wrapper.Execute();
            }
            catch (Exception error)
            {
                Debug.LogError($"Error while executing communication action: {error.Message}");
                wrapper.Fail();
            }

            _commands.TryDequeue(out _);
        }
    }

    private async Task FinishBeforeExit()
    {
        var deadline = Task.Delay(ExitPatience, World.Current.Clock);
        while (!deadline.IsCompleted && _commands.LastOrDefault() is { Task.IsCompleted: false } last)
        {
            await Task.WhenAny(last.Task, deadline);
        }

        Stop();

        // The channels get their turn to store what has failed.
        await Task.Yield();
    }

    private sealed class CommandTaskWrapper(HttpClient httpClient, ServiceUrlResolver serviceUrlResolver, IChannelCommand command)
    {
        private readonly TaskCompletionSource<bool> _taskCompletionSource = new();

        public Task<bool> Task => _taskCompletionSource.Task;

        public async Task Execute() => _taskCompletionSource.TrySetResult(await Send());

        public void Fail() => _taskCompletionSource.TrySetResult(false);

        private async Task<bool> Send()
        {
            try
            {
                using var request = command.CreateRequest(serviceUrlResolver.GetServiceUrl(command.ServiceName));
                using var response = await httpClient.SendInBackground(request);
                if (response.IsSuccessStatusCode)
                {
                    Debug.Log($"[{command.ServiceName}] Success: {command.ToLog()}");
                }
                else
                {
                    LogError(response.ReasonPhrase);
                }

                await command.ProcessResponse(response);
                return response.IsSuccessStatusCode;
            }
            catch (NoBackendException)
            {
                // Said once at the start: a line for each request would repeat it with every pass of the retrier.
                return false;
            }
            catch (Exception error)
            {
                LogError(error.Message);
                return false;
            }
        }

        private void LogError(string? errorMessage) =>
            Debug.LogError($"[{command.ServiceName}] Error: {command.ToLog()}; Details: {errorMessage}");
    }
}
