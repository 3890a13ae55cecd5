namespace Nimbrasoft.Quorvel.Gallery.Albums;

internal static class HomeAlbum
{
    public static void Take(Camera camera)
    {
        using var game = camera.Boot();
        camera.Shoot(game, "screen");
    }
}
