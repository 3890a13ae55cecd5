namespace Nimbrasoft.Quorvel.App.Screens;

internal static class MapViewLayout
{
    public static SceneObject Build(MapView view) => Kit.Screen();
}
