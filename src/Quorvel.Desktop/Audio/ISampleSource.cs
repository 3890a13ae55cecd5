namespace Nimbrasoft.Quorvel.Desktop.Audio;

/// <summary>The samples of a sound, with the channels interleaved.</summary>
public interface ISampleSource : IDisposable
{
    int Channels { get; }

    int SampleRate { get; }

    /// <returns>How many samples were read; none at the end.</returns>
    int Read(Span<float> samples);

    void Rewind();
}
