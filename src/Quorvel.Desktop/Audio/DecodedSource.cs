/*
 * Decode reads a file to its end into one array, which Read then hands out piece by piece from a
 * position that Rewind resets.
 */
namespace Nimbrasoft.Quorvel.Desktop.Audio;

/// <summary>A short sound that lies decoded in memory. Each copy has its own position and shares the samples.</summary>
public sealed record DecodedSource(float[] Samples, int Channels, int SampleRate) : ISampleSource
{
    /// <summary>
    /// A with-copy takes over the current position too, so it starts at the beginning only if its
    /// source stands there.
    /// </summary>
    private int _position;

    public static DecodedSource Decode(string path)
    {
        using var source = new VorbisSource(path);
        var samples = new List<float>();
        Span<float> chunk = stackalloc float[1024];
        while (source.Read(chunk) is > 0 and var count)
        {
            samples.AddRange(chunk[..count]);
        }

        return new DecodedSource([.. samples], source.Channels, source.SampleRate);
    }

    public int Read(Span<float> samples)
    {
        // With 100 samples left and room for 1024, this gives 100, and 0 on the next call.
        var count = Math.Min(samples.Length, Samples.Length - _position);
        Samples.AsSpan(_position, count).CopyTo(samples);
        _position += count;
        return count;
    }

    public void Rewind() => _position = 0;

    public void Dispose()
    {
    }
}
