namespace Nimbrasoft.Quorvel.Desktop.Platform;

internal static class AtomicFile
{
    /// <summary>Whenever the process or the power fails, the file is whole: either the old one or the new.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var draft = path + ".tmp";
        using (var file = File.Create(draft))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }
}
