using NVorbis;

namespace Nimbrasoft.Quorvel.Desktop.Audio;

/// <summary>Decodes a file bit by bit.</summary>
public sealed class VorbisSource(string path) : ISampleSource
{
    private VorbisReader _reader = new(path);

    public int Channels => _reader.Channels;

    public int SampleRate => _reader.SampleRate;

    public int Read(Span<float> samples) => _reader.ReadSamples(samples);

    // Opening the file anew gives the very first sample, which seeking does not promise.
    public void Rewind()
    {
        _reader.Dispose();
        _reader = new VorbisReader(path);
    }

    public void Dispose() => _reader.Dispose();
}
