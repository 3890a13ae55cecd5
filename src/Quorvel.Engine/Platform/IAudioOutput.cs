namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>The mixer. It only sounds: what is playing, and how far, is kept by <see cref="AudioSource"/>.</summary>
public interface IAudioOutput
{
    IVoice Play(Sound sound, float volume, bool loop);
}
