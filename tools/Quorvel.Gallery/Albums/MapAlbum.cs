namespace Nimbrasoft.Quorvel.Gallery.Albums;

internal static class MapAlbum
{
    public static void Take(Camera camera)
    {
    }
}
