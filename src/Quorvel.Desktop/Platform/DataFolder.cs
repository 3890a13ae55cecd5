using System.Text;
using Nimbrasoft.Quorvel.App.Core.IO;

namespace Nimbrasoft.Quorvel.Desktop.Platform;

/// <summary>The folder of the player's data, which no other copy of the game can use while this one holds it.</summary>
public sealed class DataFolder : IDisposable
{
    // What Linux, macOS and Windows answer when another process holds the lock.
    private static readonly int[] LockIsTaken = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream _lock;

    /// <exception cref="StartupException">The folder is taken, or cannot be read and written.</exception>
    public DataFolder(string path, TextWriter log)
    {
        try
        {
            FullName = PrivateFile.CreateFolder(path).FullName;
            _lock = PrivateFile.Open(PathOf("lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            PrivateFile.Open(
                PathOf("probe.tmp"), FileMode.Create, FileAccess.ReadWrite, FileShare.None, FileOptions.DeleteOnClose, bufferSize: 1)
                .Dispose();
            Preferences = new PreferenceFile(PathOf("preferences.json"), log);
            DeviceIdentifier = ReadOrMakeIdentifier(PathOf("device-id"));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            _lock?.Dispose();
            throw new StartupException(LockIsTaken.Contains(failure.HResult)
                ? $"it is already running on the data folder {path}."
                : $"the data folder {path} cannot be used. {failure.Message}");
        }
    }

    public string FullName { get; }

    public PreferenceFile Preferences { get; }

    /// <summary>Random, and made once: it tells nothing of the hardware.</summary>
    public string DeviceIdentifier { get; }

    public void Dispose() => _lock.Dispose();

    private static string ReadOrMakeIdentifier(string path)
    {
        if (!File.Exists(path) || !Guid.TryParse(File.ReadAllText(path), out var identifier))
        {
            identifier = Guid.NewGuid();
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(identifier.ToString()));
        }

        return identifier.ToString();
    }

    private string PathOf(string name) => Path.Combine(FullName, name);
}
