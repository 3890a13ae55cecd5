namespace Nimbrasoft.Quorvel.App.Screens.Settings;

internal static class DevViewLayout
{
    public static SceneObject Build(DevView view) => Kit.Screen();
}
