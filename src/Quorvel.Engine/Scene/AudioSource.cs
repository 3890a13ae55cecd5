namespace Nimbrasoft.Quorvel.Engine.Scene;

/// <summary>Plays one sound. Its position follows the frames, so a game without a sound device behaves the same.</summary>
public sealed class AudioSource(Sound sound) : Component
{
    private IVoice? _voice;
    private double _elapsed;
    private double _oneShotsLeft;

    public Sound Sound => sound;

    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            _voice?.Volume = value;
        }
    } = 1;

    public bool IsPlaying => _voice is not null || _oneShotsLeft > 0;

    /// <summary>Seconds into the sound; 0 when it is not playing.</summary>
    public float Position => _voice is null ? 0 : (float)(_elapsed % sound.Length);

    public void Play()
    {
        Stop();
        _voice = World.Platform.Audio.Play(sound, Volume, Loop);
    }

    /// <summary>Plays the sound once more, over whatever this source is playing.</summary>
    public void PlayOneShot()
    {
        World.Platform.Audio.Play(sound, Volume, loop: false);
        _oneShotsLeft = sound.Length;
    }

    public void Stop()
    {
        _voice?.Stop();
        (_voice, _elapsed) = (null, 0);
    }

    protected override void OnFrame()
    {
        _oneShotsLeft -= World.UnscaledFrameTime;
        _elapsed += World.UnscaledFrameTime;
        if (!Loop && _voice is not null && _elapsed >= sound.Length)
        {
            _voice = null;
        }
    }

    protected override void OnDeactivated() => Stop();
}
