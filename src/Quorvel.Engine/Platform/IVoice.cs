namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>One playing of a sound. Using it after the sound has ended has no effect.</summary>
public interface IVoice
{
    float Volume { get; set; }

    void Stop();
}
