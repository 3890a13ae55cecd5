namespace Nimbrasoft.Quorvel.Engine.Scene;

/// <summary>The one log of the engine and the game.</summary>
public sealed class Log(TextWriter output)
{
    public event Action<LogEntry>? Written;

    public void Write(LogLevel level, string message) => Write(new LogEntry(level, message));

    public void Write(Exception exception) =>
        Write(new LogEntry(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", TraceOf(exception)));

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
