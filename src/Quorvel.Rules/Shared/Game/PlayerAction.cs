namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>The kind of an action in a <see cref="GameRecord"/>.</summary>
public enum PlayerAction
{
    Move = 0,
    AddMoves = 1,
    UseLuckySwirl = 2,
    UseTilesSwap = 3,
    UseFire = 4,
    UsePatch = 5,
    EndGame = 6,
}
