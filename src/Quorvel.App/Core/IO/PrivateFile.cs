namespace Nimbrasoft.Quorvel.App.Core.IO;

/// <summary>
/// Makes the folders and files of the data folder. On Linux and macOS what it makes is its user's alone: a folder 0700,
/// a file 0600. A folder or file that is already there keeps its rights, and so does a file that a draft replaces. On
/// Windows what it makes has the rights of the folder that it is made in.
/// </summary>
public static class PrivateFile
{
    private const UnixFileMode FolderRights = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode FileRights = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static DirectoryInfo CreateFolder(string path) =>
        OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, FolderRights);

    public static FileStream Open(
        string path, FileMode mode, FileAccess access, FileShare share, FileOptions options = FileOptions.None, int bufferSize = 4096)
    {
        var settings = new FileStreamOptions { Mode = mode, Access = access, Share = share, Options = options, BufferSize = bufferSize };
        if (!OperatingSystem.IsWindows())
        {
            settings.UnixCreateMode = FileRights;
        }

        return new FileStream(path, settings);
    }

    /// <summary>
    /// Opens the draft that is to replace <paramref name="target"/>, emptied. It has the rights of the target, or of a new
    /// file while there is none, even when a draft that a failed write left is there already.
    /// </summary>
    public static FileStream CreateDraft(string path, string target)
    {
        var draft = Open(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        try
        {
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(draft.SafeFileHandle, RightsOf(target) ?? FileRights);
            }

            return draft;
        }
        catch
        {
            draft.Dispose();
            throw;
        }
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static UnixFileMode? RightsOf(string path)
    {
        try
        {
            return File.GetUnixFileMode(path);
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }
}
