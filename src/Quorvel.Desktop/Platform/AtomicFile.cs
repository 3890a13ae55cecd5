using Nimbrasoft.Quorvel.App.Core.IO;

namespace Nimbrasoft.Quorvel.Desktop.Platform;

internal static class AtomicFile
{
    /// <summary>Whenever the process or the power fails, the file is whole: either the old one or the new.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var draft = path + ".tmp";
        // Shared with no one: on Windows, a process that opened the draft could keep it from being moved.
        using (var file = PrivateFile.CreateDraft(draft, path, FileAccess.ReadWrite, FileShare.None))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }
}
