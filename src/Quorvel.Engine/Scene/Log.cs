using System.Collections.Concurrent;

namespace Nimbrasoft.Quorvel.Engine.Scene;

/// <summary>The one log of the engine and the game.</summary>
public sealed class Log(TextWriter output)
{
    private readonly ConcurrentDictionary<string, byte> _failedFiles = new();

    public event Action<LogEntry>? Written;

    /// <summary>Takes, in place of a line, a failure of a file that the game cannot be played without.</summary>
    internal Action<Exception>? EndsGame { get; set; }

    public void Write(LogLevel level, string message) => Write(new LogEntry(level, message));

    /// <summary>
    /// A packaged file that cannot be read is told once, in one line that names it, however often it is met; one that the
    /// game cannot be played without ends the game instead.
    /// </summary>
    public void Write(Exception exception)
    {
        if (AssetException.Within(exception) is not { } asset)
        {
            Write(new LogEntry(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", TraceOf(exception)));
        }
        else if (asset.IsVital && EndsGame is { } end)
        {
            end(asset);
        }
        else if (_failedFiles.TryAdd(asset.Address, 0))
        {
            Write(new LogEntry(LogLevel.Error, asset.Message));
        }
    }

    /// <summary>Tells those who listen of a line that its writer has already put out itself.</summary>
    public void Relay(LogLevel level, string message) => Written?.Invoke(new LogEntry(level, message));

    private static string TraceOf(Exception exception) =>
        exception.InnerException is { } cause ? $"{exception.StackTrace}{Environment.NewLine}Caused by {cause}" : exception.StackTrace ?? "";

    private void Write(LogEntry entry)
    {
        output.WriteLine(entry.StackTrace.Length == 0 ? entry.Message : $"{entry.Message}{output.NewLine}{entry.StackTrace}");
        Written?.Invoke(entry);
    }
}
