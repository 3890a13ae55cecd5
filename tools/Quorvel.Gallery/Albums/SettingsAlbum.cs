namespace Nimbrasoft.Quorvel.Gallery.Albums;

internal static class SettingsAlbum
{
    public static void Take(Camera camera)
    {
    }
}
