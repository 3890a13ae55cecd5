namespace Nimbrasoft.Quorvel.App.Screens.Game;

internal static class TileLayout
{
    public static Func<SceneObject> Artwork(int value) => () => Kit.Picture(Art.At($"tiles/tile-{value}"), 16);
}
