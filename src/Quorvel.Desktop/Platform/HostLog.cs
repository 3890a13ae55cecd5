using System.Text;

namespace Nimbrasoft.Quorvel.Desktop.Platform;

/// <summary>
/// The desktop's own lines. Each goes to standard error as it is written; once the game is attached, it also goes to the
/// game's log as an error, so that it is kept with all the others, and those written before then follow it there. The
/// game's log does not write them out again. Any thread may write, also after this is disposed.
/// </summary>
public sealed class HostLog(TextWriter standardError) : TextWriter
{
    private readonly Lock _lock = new();
    private readonly List<string> _waiting = [];
    private readonly StringBuilder _line = new();
    private Log? _log;
    private bool _isDisposed;

    public override Encoding Encoding => Encoding.UTF8;

    /// <summary>From now on lines go to this log as well, those written before first. Attach it once the game listens to its log.</summary>
    public void Attach(Log log)
    {
        lock (_lock)
        {
            _log = log;
            _waiting.ForEach(line => log.Relay(LogLevel.Error, line));
            _waiting.Clear();
        }
    }

    public override void Write(char value)
    {
        lock (_lock)
        {
            if (value == '\n')
            {
                Add(_line.ToString().TrimEnd('\r'));
                _line.Clear();
            }
            else
            {
                _line.Append(value);
            }
        }
    }

    public override void WriteLine(string? value)
    {
        lock (_lock)
        {
            Add(_line.Append(value).ToString());
            _line.Clear();
        }
    }

    /// <summary>Writes out a line that was begun and not ended.</summary>
    protected override void Dispose(bool disposing)
    {
        lock (_lock)
        {
            if (_line.Length > 0)
            {
                Add(_line.ToString());
                _line.Clear();
            }

            // A game that never came has nothing to be told.
            _waiting.Clear();
            _isDisposed = true;
        }

        base.Dispose(disposing);
    }

    private void Add(string line)
    {
        standardError.WriteLine(line);
        if (_log is { } log)
        {
            log.Relay(LogLevel.Error, line);
        }
        else if (!_isDisposed)
        {
            _waiting.Add(line);
        }
    }
}
