namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>
/// A packaged file that is missing or cannot be read. Its message names the file by its place in the install, and
/// is one line for the person who installed the game.
/// </summary>
public sealed class AssetException : Exception
{
    /// <param name="what">What the file is to the game, such as "The font".</param>
    /// <param name="address">The file or folder below the assets folder.</param>
    /// <param name="cause">What reading it raised; a missing file or folder is called missing, anything else unreadable.</param>
    /// <param name="isVital">Whether the game cannot be played without it.</param>
    /// <param name="reason">Why a file that is there cannot be used, where the cause does not say it.</param>
    public AssetException(string what, string address, Exception? cause, bool isVital, string? reason = null)
        : this(what, address, cause is FileNotFoundException or DirectoryNotFoundException, cause, isVital, reason)
    {
    }

    private AssetException(string what, string address, bool isMissing, Exception? cause, bool isVital, string? reason)
        : base($"{what} {PackagedAssets.InInstall(address)} is {(isMissing ? "missing" : "unreadable")}{(reason is null ? "" : $": {reason}")}.", cause)
    {
        (Address, IsMissing, IsVital) = (address, isMissing, isVital);
    }

    /// <summary>The file or folder below the assets folder.</summary>
    public string Address { get; }

    public bool IsMissing { get; }

    public bool IsVital { get; }

    /// <summary>The packaged file that an error, or one that it wraps, could not read.</summary>
    public static AssetException? Within(Exception? error)
    {
        for (; error is not null; error = error.InnerException)
        {
            if (error is AssetException asset)
            {
                return asset;
            }
        }

        return null;
    }
}
