namespace Nimbrasoft.Quorvel.App.Screens.Settings;

internal static class QuickSettingsViewLayout
{
    public static SceneObject Build(QuickSettingsView view) => Kit.Dialog("QuickSettingsView", view.NavigateBack);
}
