using System.IO.Compression;
using System.Text;
using Newtonsoft.Json;

namespace Nimbrasoft.Quorvel.App.Core.IO;

/// <summary>The format of every local record: JSON in UTF-8, as a raw DEFLATE stream.</summary>
public static class DataFile
{
    /// <summary>A complete stream without content. The compressor writes nothing at all when it is given nothing.</summary>
    private static ReadOnlySpan<byte> EmptyStream => [0x03, 0x00];

    public static string GetFileName<T>(string? key) =>
        string.IsNullOrEmpty(key) ? $"{typeof(T).Name}.bin" : $"{typeof(T).Name}.{key}.bin";

    public static string? CreateContent<T>(T? value) =>
        value is null ? null : JsonConvert.SerializeObject(value, JsonSettings.SerializerSettings);

    public static T? CreateValue<T>(string? content) =>
        string.IsNullOrEmpty(content) ? default : JsonConvert.DeserializeObject<T>(content, JsonSettings.SerializerSettings);

    /// <returns>None when the file is missing or damaged.</returns>
    public static string? ReadContentString(string path) => Read(path, content => content);

    /// <returns>None when the file is missing, damaged or empty.</returns>
    public static T? ReadContent<T>(string path) => Read(path, CreateValue<T>);

    /// <param name="flushToDisk">Whether to wait until the file would outlast a power cut.</param>
    public static void WriteContentString(string path, string? text, bool flushToDisk = false) =>
        Write(path, () => text, flushToDisk);

    public static void WriteContent<T>(string path, T? value) => Write(path, () => CreateContent(value), flushToDisk: false);

    /// <summary>Writes the draft that is to replace <paramref name="target"/>, and waits until the disk holds it.</summary>
    public static void WriteDraft(string path, string target, string? text) =>
        Write(path, () => text, flushToDisk: true, target);

    /// <summary>Hands the file's text to <paramref name="parse"/>. A failure of either step is logged and gives none.</summary>
    internal static T? Read<T>(string path, Func<string, T?> parse)
    {
        if (!File.Exists(path))
        {
            return default;
        }

        try
        {
            using var reader = new StreamReader(
                new DeflateStream(new WholeStream(File.ReadAllBytes(path)), CompressionMode.Decompress));
            return parse(reader.ReadToEnd());
        }
        catch (Exception error)
        {
            Debug.LogError($"[DataFile] Error while reading data file: {error.Message}");
            return default;
        }
    }

    private static void Write(string path, Func<string?> getText, bool flushToDisk, string? target = null)
    {
        try
        {
            var text = getText();
            using var file = target is null
                ? PrivateFile.Open(path, FileMode.Create, FileAccess.Write, FileShare.Read)
                : PrivateFile.CreateDraft(path, target, FileAccess.Write, FileShare.Read);
            if (string.IsNullOrEmpty(text))
            {
                file.Write(EmptyStream);
            }
            else
            {
                using var compressor = new DeflateStream(file, CompressionLevel.Fastest, leaveOpen: true);
                compressor.Write(Encoding.UTF8.GetBytes(text));
            }

            file.Flush(flushToDisk);
        }
        catch (Exception error)
        {
            Debug.LogError($"[DataFile] Error while writing data file: {path}; details: {error.Message}");
            throw;
        }
    }

    /// <summary>The decompressor never complains of a stream that is cut short, but only then reads past the end.</summary>
    private sealed class WholeStream(byte[] bytes) : MemoryStream(bytes)
    {
        public override int Read(byte[] buffer, int offset, int count) =>
            Position < Length ? base.Read(buffer, offset, count) : throw new EndOfStreamException("The file is cut short.");
    }
}
