namespace Nimbrasoft.Quorvel.App.Screens.Game;

public sealed class GameView : SceneView, ICustomBackNavigable
{
    public bool IsGameInProgress { get; private set; }

    public void ConfigureForLevel(int level) { }

    public void ConfigureForResume() { }

    public void OnBackNavigationRequested() { }
}
