namespace Nimbrasoft.Quorvel.Gallery.Albums;

internal static class HomeAlbum
{
    public static void Take(Camera camera)
    {
    }
}
