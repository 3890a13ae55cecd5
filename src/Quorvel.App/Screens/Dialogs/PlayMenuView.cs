namespace Nimbrasoft.Quorvel.App.Screens;

public sealed class PlayMenuView : OverlayView
{
    public void SetUpLevelInfo(int level) { }
}
