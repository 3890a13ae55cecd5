namespace Nimbrasoft.Quorvel.App.Screens;

internal static class SoundtracksStoreViewLayout
{
    public static SceneObject Build(SoundtracksStoreView view) => Kit.Screen();
}
