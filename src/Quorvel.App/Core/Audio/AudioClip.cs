namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>One playable item, whose key is the name of its object. The object is active exactly while the item plays.</summary>
public sealed class AudioClip(AudioSource source, AudioItemSourceType type) : Component
{
    private const float FadeInDuration = 5;
    private const float FadeOutDuration = 2;
    private const float LoweredVolumeRatio = 0.1f;
    private const float LoweredVolumeFadeOutDuration = 0.5f;
    private const float LoweredVolumeFadeInDuration = 2;

    private readonly float _originalVolume = source.Volume;
    private bool _isStopping;

    // Fading and ducking each scale the full volume, so neither can leave the other's level behind.
    private float _fade = 1;
    private float _duck = 1;
    private int _latestDuck;

    public AudioItemSourceType Type => type;

    /// <summary>The track fades in at every start.</summary>
    public bool IsLoop { get; init; }

    /// <summary>The track is one of those that the player can own and select.</summary>
    public bool IsSoundtrack { get; init; }

    public bool StartWithoutFadingIn { get; init; }

    /// <summary>The music is ducked while this effect sounds.</summary>
    public bool LowerMusicVolume { get; init; }

    public bool OnlyPlayWithoutMusic { get; init; }

    /// <summary>The title that the player sees.</summary>
    public string Name => source.Sound.Name;

    public float Duration => source.Sound.Length;

    /// <summary>Another track has taken over, and this one is waiting for its turn to be stopped.</summary>
    internal bool IsReplaced { get; set; }

    public IEnumerable<Wait> Play(bool forceFadeIn)
    {
        Debug.Log($"Playing audio clip {SceneObject.Name} ({Type})", GameLogType.Audio);
        source.Loop = Type == AudioItemSourceType.Music;
        SceneObject.IsActive = true;
        (IsReplaced, _duck) = (false, 1);
        var fadesIn = source.Loop && (forceFadeIn || IsLoop);
        SetVolume(fadesIn ? 0 : 1, _duck);
        if (source.Loop)
        {
            source.Play();
        }
        else
        {
            source.PlayOneShot();
        }

        for (var elapsed = 0f; source.IsPlaying; elapsed += World.FrameTime)
        {
            if (_fade < 1 && !_isStopping)
            {
                SetVolume(Math.Min(1, elapsed / FadeInDuration), _duck);
            }

            yield return Wait.NextFrame;
        }

        SceneObject.IsActive = false;
    }

    public IEnumerable<Wait> Stop(bool fadeOut)
    {
        while (_isStopping)
        {
            yield return Wait.NextFrame;
        }

        if (!source.IsPlaying)
        {
            yield break;
        }

        Debug.Log($"Stopping audio clip {SceneObject.Name} ({Type})", GameLogType.Audio);
        _isStopping = true;
        var start = _fade;
        for (var elapsed = 0f; fadeOut && elapsed < FadeOutDuration; elapsed += World.FrameTime)
        {
            SetVolume(float.Lerp(start, 0, elapsed / FadeOutDuration), _duck);
            yield return Wait.NextFrame;
        }

        source.Stop();
        _isStopping = false;
    }

    /// <summary>Ducks the track for the length of an effect. A later duck takes over from an earlier one.</summary>
    public IEnumerable<Wait> LowerVolume(float duration)
    {
        var (run, start) = (++_latestDuck, _duck);
        for (var elapsed = 0f; run == _latestDuck && !_isStopping && source.IsPlaying; elapsed += World.FrameTime)
        {
            var rise = (elapsed - duration) / LoweredVolumeFadeInDuration + 1;
            SetVolume(_fade, elapsed < Math.Min(duration, LoweredVolumeFadeOutDuration)
                ? float.Lerp(start, LoweredVolumeRatio, elapsed / LoweredVolumeFadeOutDuration)
                : EasingFunction.Linear(LoweredVolumeRatio, 1, rise));
            if (elapsed >= duration)
            {
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }

    protected override void OnStart()
    {
        Allow(IsLoop, nameof(IsLoop), AudioItemSourceType.Music);
        Allow(IsSoundtrack, nameof(IsSoundtrack), AudioItemSourceType.Music);
        Allow(StartWithoutFadingIn, nameof(StartWithoutFadingIn), AudioItemSourceType.Music);
        Allow(LowerMusicVolume, nameof(LowerMusicVolume), AudioItemSourceType.SoundEffect);
        Allow(OnlyPlayWithoutMusic, nameof(OnlyPlayWithoutMusic), AudioItemSourceType.SoundEffect);
    }

    private void Allow(bool isSet, string flag, AudioItemSourceType onlyFor)
    {
        if (isSet && Type != onlyFor)
        {
            throw new InvalidOperationException($"Only {onlyFor} AudioClip can have {flag} set to true");
        }
    }

    private void SetVolume(float fade, float duck)
    {
        (_fade, _duck) = (fade, duck);
        source.Volume = _originalVolume * fade * duck;
    }
}
