using System.Buffers;
using System.Buffers.Binary;

namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>A packaged Ogg Vorbis file.</summary>
public sealed class Sound(string address, string name)
{
    private readonly Lazy<float> _length = new(() => ReadLength(PackagedAssets.PathOf(address)));

    /// <summary>The file below the assets folder.</summary>
    public string Address => address;

    /// <summary>What the sound is called where a player sees it.</summary>
    public string Name => name;

    public string Path => PackagedAssets.PathOf(address);

    /// <summary>
    /// In seconds. The first call, from any thread, reads the file. A file that cannot be read has none: whatever plays it
    /// tells of it, and a machine without sound plays nothing.
    /// </summary>
    public float Length => _length.Value;

    // The first page states the sample rate and the last the number of samples. A decoder would read every page between,
    // which takes longer than a frame.
    private static float ReadLength(string path)
    {
        try
        {
            var length = ReadLengthOf(path);
            return float.IsFinite(length) && length > 0 ? length : 0;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return 0;
        }
    }

    private static float ReadLengthOf(string path)
    {
        const int RateOffset = 40, SampleCountOffset = 6, MaxPageSize = 65_307;
        using var file = File.OpenHandle(path);
        var length = RandomAccess.GetLength(file);
        var size = (int)Math.Min(length, MaxPageSize);
        var buffer = ArrayPool<byte>.Shared.Rent(size);
        try
        {
            var page = buffer.AsSpan(0, size);
            RandomAccess.Read(file, page, fileOffset: 0);
            var rate = BinaryPrimitives.ReadInt32LittleEndian(page[RateOffset..]);
            RandomAccess.Read(file, page, length - page.Length);
            return (float)BinaryPrimitives.ReadInt64LittleEndian(page[(page.LastIndexOf("OggS\0"u8) + SampleCountOffset)..]) / rate;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
