using System.Globalization;

namespace Nimbrasoft.Quorvel.App.Core;

public sealed partial class Application
{
    public const int MaxLogLines = 150;
    public const int LogLinesToTruncateTo = 100;

    private readonly SynchronizationContext _mainThread = SynchronizationContext.Current!;
    private readonly ErrorReporter _errorReporter;

    /// <summary>The latest lines of the log, each with its time of day.</summary>
    public List<string> Log { get; set; } = [];

    private async void OnLogWritten(LogEntry entry)
    {
        if (SynchronizationContext.Current != _mainThread)
        {
            _mainThread.Post(_ => OnLogWritten(entry), null);
            return;
        }

        if (entry.Level == LogLevel.Exception)
        {
            await _errorReporter.ReportError("LogMessage", $"{entry.Message}\n{entry.StackTrace}", Log, fields: null);
        }

        Log.Add(Stamp(entry.Message));
        if (Log.Count > MaxLogLines)
        {
            Log = [Stamp("Log truncated"), .. Log[^LogLinesToTruncateTo..]];
        }
    }

    private void OnUnhandledException(Exception? exception, bool isTerminating)
    {
        var report = _errorReporter.ReportError(
            "UnhandledException", exception?.ToString(), Log, [("IsTerminating", $"{isTerminating}")]);

        // The process ends as soon as this returns. A report that takes too long waits on disk for the next start.
        if (isTerminating)
        {
            report.Wait();
        }
    }

    private string Stamp(string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{_world.Clock.GetLocalNow():HH:mm:ss.fff}: {message}");
}
