namespace Nimbrasoft.Quorvel.App.Screens.Settings;

/// <summary>The settings during a game.</summary>
public sealed class QuickSettingsView : BaseSettingsView
{
    public void OnQuitGame() => ((GameView)ViewManager.ActiveView!).OnBackNavigationRequested();

    public void OnHowToPlayClick() => NavigateToView<HowToPlayView>();
}
