/*
 * Runs the game's music and effects on top of the clips' own Play and Stop routines. OnCreated
 * indexes the child objects by name, OnStart subscribes to preference and song changes, and
 * OnDestroyed ends those subscriptions. An effect sounds beside whatever plays, while a track goes
 * through StopPlayingMusicAndPlay, which starts it and leaves the others to StopPlayingMusic.
 * These routines run across frames, so they share _latestRequest, which tells a waiting start that
 * it has been overtaken, and _musicIsBeingStopped, which lets one stopping routine work at a time.
 */
namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>Plays the items among its children by key, as the player's settings allow, and lets one track take over from another.</summary>
public sealed class AudioManager : Component
{
    private readonly OrderedDictionary<string, AudioClip> _audioClips = [];
    private IDisposable[] _subscriptions = [];
    private Application _currentApplication = null!;
    private bool _musicIsBeingStopped;
    /// <summary>
    /// The track last asked for, recorded even while music is off so that switching it on can start
    /// that track.
    /// </summary>
    private string _currentMusicAudioClipKey = "";
    /// <summary>
    /// Raised by each request for a track and by StopAllMusic. A waiting routine whose own number
    /// is no longer the latest must not start its track.
    /// </summary>
    private int _latestRequest;

    public enum MusicPlayMode
    {
        /// <summary>
        /// The new track is not forced to fade in, yet the previous one still fades out.
        /// </summary>
        PlayWithoutFadingIn,
        /// <summary>
        /// The previous track is cut off at once. A clip with IsLoop fades in all the same, as its
        /// Play does so at each start.
        /// </summary>
        PlayWithoutCrossFadingWithPrevious,
        PlayAfterFadingOutPrevious,
        PlayCrossFadedWithPrevious,
    }

    public bool IsMusicEnabled { get => Preferences.IsMusicEnabled; set => Preferences.IsMusicEnabled = value; }

    /// <summary>
    /// PlayEffect reads this only when an effect is about to start, so switching it off lets
    /// effects that already sound run to their end.
    /// </summary>
    public bool IsSoundEnabled { get => Preferences.IsSoundEnabled; set => Preferences.IsSoundEnabled = value; }

    private PlayerPreferences Preferences => _currentApplication.PlayerPreferences;

    /// <summary>
    /// Evaluated anew at each enumeration. A track that is fading out still counts, because its
    /// object stays active until its Play routine ends.
    /// </summary>
    private IEnumerable<AudioClip> PlayingMusic =>
        _audioClips.Values.Where(clip => clip is { Type: AudioItemSourceType.Music, IsActiveAndEnabled: true });

    public OrderedDictionary<string, AudioClip> GetSoundtracks() => new(_audioClips.Where(entry => entry.Value.IsSoundtrack));

    /// <summary>Asking for the track that is current already does nothing.</summary>
    public void Play(string audioClipKey, bool doNotCrossFadeWithPrevious = false) =>
        PlayInternal(audioClipKey, doNotCrossFadeWithPrevious, forceRestartMusic: false);

    /// <summary>The backend may name a song that this version lacks; the default one plays in its place.</summary>
    public void PlaySelectedSong() => Play(
        _currentApplication.PlayerService.GetPlayer().SelectedSong is { } song && GetSoundtracks().ContainsKey(song)
            ? song
            : AudioClips.ZeroGravityMusic);

    public void StopAllMusic()
    {
        // Without a new number, a track still waiting in StopPlayingMusicAndPlay would start after
        // this stop. The current key is kept, so that IsMusicEnabledChanged can restart the track.
        _latestRequest++;
        StartRoutine(StopPlayingMusic(except: null, fadeOut: false));
    }

    protected override void OnCreated()
    {
        _currentApplication = Application.Current;
        foreach (var child in SceneObject.Children)
        {
            // Child names must be unique, as Add throws on a key that is already there.
            _audioClips.Add(child.Name, child.Get<AudioClip>());
        }
    }

    protected override void OnStart()
    {
        var broker = _currentApplication.EventBroker;
        _subscriptions =
        [
            broker.Subscribe("IsMusicEnabled", (_, _) => IsMusicEnabledChanged()),
            broker.Subscribe("Player/SelectedSong", (_, _) => PlaySelectedSong()),
        ];

        // Reading a length opens the file, which no frame should have to wait for.
        _ = Task.Run(() => _audioClips.Values.Sum(clip => clip.Duration));
    }

    /// <summary>
    /// The broker belongs to the application and holds these handlers, so it would go on calling
    /// them if the tokens were not disposed.
    /// </summary>
    protected override void OnDestroyed() => Array.ForEach(_subscriptions, subscription => subscription.Dispose());

    private void IsMusicEnabledChanged()
    {
        if (!IsMusicEnabled)
        {
            StopAllMusic();
        }
        else if (_currentMusicAudioClipKey != "")
        {
            // The key equals the current one here, so PlayInternal would ignore the call unless
            // the restart is forced.
            PlayInternal(_currentMusicAudioClipKey, doNotCrossFadeWithPrevious: false, forceRestartMusic: true);
        }
    }

    private void PlayInternal(string key, bool doNotCrossFadeWithPrevious, bool forceRestartMusic)
    {
        var clip = _audioClips.GetValueOrDefault(key) ?? throw new ApplicationException($"Cannot play - audio clip {key} not found");
        if (clip.Type == AudioItemSourceType.SoundEffect)
        {
            PlayEffect(clip);
        }
        else if (key != _currentMusicAudioClipKey || forceRestartMusic)
        {
            _currentMusicAudioClipKey = key;
            if (IsMusicEnabled)
            {
                // The caller's wish comes first: a clip with StartWithoutFadingIn still cuts off
                // the previous track when doNotCrossFadeWithPrevious is true.
                StartRoutine(StopPlayingMusicAndPlay(clip, doNotCrossFadeWithPrevious
                    ? MusicPlayMode.PlayWithoutCrossFadingWithPrevious
                    : clip.StartWithoutFadingIn ? MusicPlayMode.PlayWithoutFadingIn : MusicPlayMode.PlayCrossFadedWithPrevious));
            }
        }
    }

    private void PlayEffect(AudioClip effect)
    {
        // The second test looks at the music setting, not at whether a track sounds at the moment.
        if (!IsSoundEnabled || (effect.OnlyPlayWithoutMusic && IsMusicEnabled))
        {
            return;
        }

        foreach (var music in effect.LowerMusicVolume ? PlayingMusic : [])
        {
            StartRoutine(music.LowerVolume(effect.Duration));
        }

        StartRoutine(effect.Play(forceFadeIn: false));
    }

    private IEnumerable<Wait> StopPlayingMusicAndPlay(AudioClip clip, MusicPlayMode mode)
    {
        var request = ++_latestRequest;
        // The wanted clip may itself still be fading out, as when the player goes from A to B and
        // quickly back to A. One clip cannot run two Play routines at once, so A waits until its
        // object is inactive, or gives up when a newer request arrives.
        while (clip.IsActiveAndEnabled && request == _latestRequest)
        {
            yield return Wait.NextFrame;
        }

        if (mode == MusicPlayMode.PlayAfterFadingOutPrevious)
        {
            yield return Wait.For(StartRoutine(StopPlayingMusic(except: null, fadeOut: true)));
        }

        // While this request waited, another track may have been asked for, or the music switched off.
        if (request == _latestRequest)
        {
            // PlayingMusic.Any() is evaluated before the new clip becomes active, so it sees other
            // tracks only. With silence before it, the clip is not forced to fade in.
            StartRoutine(clip.Play(forceFadeIn: mode == MusicPlayMode.PlayCrossFadedWithPrevious && PlayingMusic.Any()));
            StartRoutine(StopPlayingMusic(except: clip, fadeOut: mode != MusicPlayMode.PlayWithoutCrossFadingWithPrevious));
        }
    }

    /// <summary>Stops, one after another, the tracks that play now. One that is started meanwhile is spared.</summary>
    private IEnumerable<Wait> StopPlayingMusic(AudioClip? except, bool fadeOut)
    {
        // ToList fixes the set now, so a track that starts during the waits below is not caught by
        // this stop.
        var replaced = PlayingMusic.Where(clip => clip != except).ToList();
        replaced.ForEach(clip => clip.IsReplaced = true);
        while (_musicIsBeingStopped)
        {
            yield return Wait.NextFrame;
        }

        _musicIsBeingStopped = true;
        // The filter runs lazily, just before each stop. A track that was played again meanwhile
        // has had IsReplaced cleared by AudioClip.Play and is passed over. With fading, each stop
        // takes about 2 seconds before the next begins.
        foreach (var clip in replaced.Where(clip => clip.IsReplaced))
        {
            yield return Wait.For(StartRoutine(clip.Stop(fadeOut)));
        }

        _musicIsBeingStopped = false;
    }
}
