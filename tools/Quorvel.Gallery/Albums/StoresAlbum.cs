namespace Nimbrasoft.Quorvel.Gallery.Albums;

internal static class StoresAlbum
{
    public static void Take(Camera camera)
    {
    }
}
