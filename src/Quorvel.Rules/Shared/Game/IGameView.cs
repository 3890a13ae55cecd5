namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>Shows a game. Called from inside the action, so it must not act on the game in turn.</summary>
public interface IGameView
{
    void UpdateBoard(GameStatus gameStatus);
}
