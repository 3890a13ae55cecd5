namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>
/// A game as it stands after an action. <see cref="Transitions"/> and <see cref="StarsProgress"/> are the engine's
/// own lists and change with the next action; everything else is a snapshot.
/// </summary>
public sealed class GameStatus(
    IReadOnlyList<int?> transitions,
    IReadOnlyList<int> board,
    bool isEndOfGame,
    bool isWin,
    bool isOutOfMovesAllowed,
    bool isOutOfValidMoves,
    int movesCount,
    long score,
    long bonus,
    int highestTile,
    int starsAchieved,
    IReadOnlyList<float> starsProgress,
    int? movesLeft,
    int bonusForEmptyTile,
    int bonusForMoveLeft)
{
    /// <summary>For each cell, the cell that its tile went to in the last action.</summary>
    public IReadOnlyList<int?> Transitions { get; } = transitions;

    public IReadOnlyList<int> Board { get; } = board;
    public bool IsEndOfGame { get; } = isEndOfGame;
    public bool IsWin { get; } = isWin;
    public bool IsOutOfMovesAllowed { get; } = isOutOfMovesAllowed;
    public bool IsOutOfValidMoves { get; } = isOutOfValidMoves;
    public int MovesCount { get; } = movesCount;
    public long Score { get; } = score;
    public long Bonus { get; } = bonus;
    public int HighestTile { get; } = highestTile;
    public int StarsAchieved { get; } = starsAchieved;
    public IReadOnlyList<float> StarsProgress { get; } = starsProgress;
    public int? MovesLeft { get; } = movesLeft;
    public int BonusForEmptyTile { get; } = bonusForEmptyTile;
    public int BonusForMoveLeft { get; } = bonusForMoveLeft;
    public long TotalScore => Score + Bonus;
}
