namespace Nimbrasoft.Quorvel.App.Screens;

public sealed class LevelWonView : OverlayView
{
    public GameStatus GameStatus { get; private set; } = null!;

    public void Setup(GameStatus gameStatus, int level) => GameStatus = gameStatus;
}
