namespace Nimbrasoft.Quorvel.Gallery.Albums;

internal static class DialogsAlbum
{
    public static void Take(Camera camera)
    {
    }
}
