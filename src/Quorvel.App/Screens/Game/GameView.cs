namespace Nimbrasoft.Quorvel.App.Screens.Game;

public sealed class GameView : SceneView, ICustomBackNavigable
{
    public SceneObject BottomPaperDialog = null!;
    public SceneObject BottomPaperContent = null!;

    public bool IsGameInProgress { get; private set; }

    public bool CanShowBottomPaper => IsGameInProgress;

    public bool ShowBottomPaperDialog { get; set; }

    public bool CanUseBooster(BoosterType boosterType) => IsGameInProgress;

    public void ConfigureForLevel(int level) { }

    public void ConfigureForResume() { }

    public void OnBackNavigationRequested() { }
}
