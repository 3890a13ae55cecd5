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
    /// Opens the draft that is to replace <paramref name="target"/>, empty. On Linux and macOS it is always a new file, with
    /// the rights of the target or, while there is none, its user's alone: what stands in its place, such as a draft that a
    /// failed write left and that others may still hold open, or a link, is deleted first, and whatever takes its place
    /// meanwhile makes the draft fail.
    /// </summary>
    public static FileStream CreateDraft(string path, string target, FileAccess access, FileShare share)
    {
        if (OperatingSystem.IsWindows())
        {
            return Open(path, FileMode.Create, access, share);
        }

        File.Delete(path);
        var draft = Open(path, FileMode.CreateNew, access, share);
        try
        {
            // A file system that refuses to change rights can still take a new file.
            if (RightsOf(target) is { } rights && rights != File.GetUnixFileMode(draft.SafeFileHandle))
            {
                File.SetUnixFileMode(draft.SafeFileHandle, rights);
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
