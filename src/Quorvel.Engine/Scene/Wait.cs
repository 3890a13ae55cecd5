namespace Nimbrasoft.Quorvel.Engine.Scene;

/// <summary>What a routine waits for before its next step.</summary>
public readonly record struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>Until the frame has been drawn.</summary>
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    internal bool IsEndOfFrame { get; private init; }

    internal float Duration { get; private init; }

    internal Routine? Routine { get; private init; }

    /// <summary>Game time, which stands still while the game is paused.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Until another routine has ended.</summary>
    public static Wait For(Routine routine) => new() { Routine = routine };
}
