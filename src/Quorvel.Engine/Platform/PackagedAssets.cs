namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>The files that ship beside the program, by their address below the assets folder.</summary>
public static class PackagedAssets
{
    public static string PathOf(string address) => Path.Combine(AppContext.BaseDirectory, "assets", address);

    public static string ReadText(string address) => File.ReadAllText(PathOf(address));
}
