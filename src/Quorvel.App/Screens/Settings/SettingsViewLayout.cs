namespace Nimbrasoft.Quorvel.App.Screens.Settings;

internal static class SettingsViewLayout
{
    public static SceneObject Build(SettingsView view) => Kit.Dialog("SettingsView", view.NavigateBack);
}
