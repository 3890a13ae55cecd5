namespace Nimbrasoft.Quorvel.Gallery.Albums;

internal static class BoostersAlbum
{
    public static void Take(Camera camera)
    {
    }
}
