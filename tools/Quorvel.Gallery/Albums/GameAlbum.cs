namespace Nimbrasoft.Quorvel.Gallery.Albums;

internal static class GameAlbum
{
    public static void Take(Camera camera)
    {
    }
}
