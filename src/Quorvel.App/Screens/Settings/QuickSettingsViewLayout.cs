namespace Nimbrasoft.Quorvel.App.Screens.Settings;

internal static class QuickSettingsViewLayout
{
    public static SceneObject Build(QuickSettingsView view) => BaseSettingsViewLayout.Build(
        view,
        Kit.Button("HowToPlayButton", "HowToPlayTitle", view.OnHowToPlayClick, Theme.Desk, Theme.ContentWidth, "question"),
        Kit.Button("QuitButton", "QuitLevelText", view.OnQuitGame, Theme.Stop, Theme.ContentWidth, "door"));
}
