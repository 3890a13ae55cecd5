/*
 * Locates the repository once, by climbing from the program's own folder to the nearest one that
 * holds Quorvel.slnx, and builds the other paths on it.
 */
namespace Quorvel.Composer;

/// <summary>The folders of the checkout in which this program was built.</summary>
internal static class Repository
{
    private static readonly string Root = FindRoot(new(AppContext.BaseDirectory));

    public static string Scores => Path.Combine(Root, "tools", "Quorvel.Composer", "scores");

    public static string Audio => Path.Combine(Root, "assets", "audio");

    public static string Spectrograms => Path.Combine(Root, "artifacts", "spectrograms");

    /// <summary>
    /// The climb ends with an exception at the top of the drive, where Parent is null.
    /// </summary>
    private static string FindRoot(DirectoryInfo folder) => File.Exists(Path.Combine(folder.FullName, "Quorvel.slnx"))
        ? folder.FullName
        : FindRoot(folder.Parent ?? throw new DirectoryNotFoundException("The composer runs only inside the repository"));
}
