using NVorbis;

namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>A packaged Ogg Vorbis file.</summary>
public sealed class Sound(string address, string name)
{
    private readonly Lazy<float> _length = new(() =>
    {
        using var reader = new VorbisReader(PackagedAssets.PathOf(address));
        return (float)reader.TotalTime.TotalSeconds;
    });

    /// <summary>What the sound is called where a player sees it.</summary>
    public string Name => name;

    public string Path => PackagedAssets.PathOf(address);

    /// <summary>In seconds. The first call, from any thread, reads the file.</summary>
    public float Length => _length.Value;
}
