namespace Nimbrasoft.Quorvel.App.Screens;

public sealed class MapView : SceneView
{
    public SceneObject PiggyBank = null!;

    public SceneObject CoinText = null!;

    public void OnMoveToNextLevel(GameStatus gameStatus, int finishedLevel) { }
}
