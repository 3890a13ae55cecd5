/*
 * Passes messages to the current world's log, dropping information of the suppressed types but no
 * errors.
 */
namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>Where the game's own code writes to the log.</summary>
public static class Debug
{
    private static readonly GameLogType[] SuppressedGameLogTypes =
        [GameLogType.Audio, GameLogType.TileLifeTime, GameLogType.Touch, GameLogType.Navigation];

    public static void Log(object? message, GameLogType gameLogType = GameLogType.General)
    {
        if (!SuppressedGameLogTypes.Contains(gameLogType))
        {
            // Interpolation turns a null message into empty text instead of failing.
            World.Current.Log.Write(LogLevel.Information, $"{message}");
        }
    }

    public static void LogError(object? message) => World.Current.Log.Write(LogLevel.Error, $"{message}");
}
