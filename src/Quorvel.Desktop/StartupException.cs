namespace Nimbrasoft.Quorvel.Desktop;

/// <summary>Why the game cannot start, in one line for the person who started it.</summary>
public sealed class StartupException(string message) : Exception(message);
