namespace Nimbrasoft.Quorvel.Testing;

/// <summary>The ways in which swipes can end a game.</summary>
public enum Ending
{
    Won,

    /// <summary>With swipes still possible.</summary>
    OutOfMoves,

    /// <summary>With moves still left.</summary>
    Locked,
}
