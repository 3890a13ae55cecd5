namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>The files that ship beside the program, by their address below the assets folder.</summary>
public static class PackagedAssets
{
    /// <summary>The assets folder beside the program.</summary>
    public static readonly string Installed = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The assets folder of the world that the calling code runs in; outside any, the installed one.</summary>
    public static string Folder => World.Entered?.Platform.Assets ?? Installed;

    public static string PathOf(string address) => Path.Combine(Folder, address);

    /// <summary>A file as the person who installed the game finds it: by its path in the install.</summary>
    public static string InInstall(string address) => $"assets/{address}";

    public static string ReadText(string address) => File.ReadAllText(PathOf(address));

    /// <exception cref="AssetException">The folder, which the game cannot be played without, is missing.</exception>
    public static void RequireFolder(string what, string address)
    {
        if (!Directory.Exists(PathOf(address)))
        {
            throw new AssetException(what, address, new DirectoryNotFoundException(), isVital: true);
        }
    }
}
