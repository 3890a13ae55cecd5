/*
 * Severity of a log entry; Log files non-asset exceptions under Exception.
 */
namespace Nimbrasoft.Quorvel.Engine.Scene;

public enum LogLevel
{
    Information,
    Error,
    Exception,
}
