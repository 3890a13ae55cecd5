using System.Text;

namespace Nimbrasoft.Quorvel.Desktop.Platform;

/// <summary>
/// The desktop's own lines, as errors of the game's log, so that they are kept with all the others. Those written
/// before the game is attached wait for it; if it never is, they go to the fallback when this is disposed.
/// Any thread may write.
/// </summary>
public sealed class HostLog(TextWriter fallback) : TextWriter
{
    private readonly Lock _lock = new();
    private readonly List<string> _waiting = [];
    private readonly StringBuilder _line = new();
    private Log? _log;

    public override Encoding Encoding => Encoding.UTF8;

    /// <summary>From now on lines go to this log, those that waited first. Attach it once the game listens to its log.</summary>
    public void Attach(Log log)
    {
        lock (_lock)
        {
            _log = log;
            _waiting.ForEach(line => log.Write(LogLevel.Error, line));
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

    protected override void Dispose(bool disposing)
    {
        lock (_lock)
        {
            if (_line.Length > 0)
            {
                Add(_line.ToString());
                _line.Clear();
            }

            _waiting.ForEach(fallback.WriteLine);
            _waiting.Clear();
        }

        base.Dispose(disposing);
    }

    private void Add(string line)
    {
        if (_log is { } log)
        {
            log.Write(LogLevel.Error, line);
        }
        else
        {
            _waiting.Add(line);
        }
    }
}
