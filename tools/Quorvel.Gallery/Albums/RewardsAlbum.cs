namespace Nimbrasoft.Quorvel.Gallery.Albums;

internal static class RewardsAlbum
{
    public static void Take(Camera camera)
    {
    }
}
