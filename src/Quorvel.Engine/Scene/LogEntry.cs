namespace Nimbrasoft.Quorvel.Engine.Scene;

/// <summary>One line of the log. Only an exception has a stack trace.</summary>
public sealed record LogEntry(LogLevel Level, string Message, string StackTrace = "");
