namespace Nimbrasoft.Quorvel.App.Screens.Settings;

/// <summary>What both settings dialogs have: music, sound and the choice of the song.</summary>
public abstract class BaseSettingsView : OverlayView
{
    public const string AddMoreKey = "<b>ADD MORE...</b>";

    public SceneObject MusicButton = null!;
    public SceneObject SoundsButton = null!;
    public Dropdown SoundTracks = null!;

    private IDisposable? _subcription;
    private OrderedDictionary<string, string> _availableSongs = [];

    private PlayerService PlayerService => CurrentApplication.PlayerService;

    public override void OnNavigatedTo(NavigationContext navigationContext)
    {
        base.OnNavigatedTo(navigationContext);
        SetupSoundtracks();
        SetupButtons();
    }

    public void OnMusicButtonChanged(bool _)
    {
        AudioManager.IsMusicEnabled = !AudioManager.IsMusicEnabled;
        SetupButtons();
    }

    public void OnSoundButtonChanged(bool _)
    {
        AudioManager.IsSoundEnabled = !AudioManager.IsSoundEnabled;
        SetupButtons();
    }

    public void OnDefaultSoundtrackChanged(int value)
    {
        var key = _availableSongs.GetAt(value).Key;
        if (key == AddMoreKey)
        {
            OnGoToSoundtracks();
            ShowSelectedSong();
        }
        else
        {
            Debug.Log(key);
            PlayerService.ChangeSelectedSong(key);
        }
    }

    public void OnGoToSoundtracks() => NavigateToView<SoundtracksStoreView>();

    protected override void OnStart()
    {
        base.OnStart();
        _subcription = CurrentApplication.EventBroker.Subscribe("Player/AvailableSongs", (_, _) => SetupSoundtracks());
    }

    protected override void OnDestroyed() => _subcription?.Dispose();

    private void SetupSoundtracks()
    {
        var owned = PlayerService.GetPlayer().AvailableSongs ?? [];
        var songs = AudioManager.GetSoundtracks().Where(song => owned.Contains(song.Key));
        _availableSongs = new(songs.Select(song => KeyValuePair.Create(song.Key, song.Value.Name))) { [AddMoreKey] = AddMoreKey };
        SoundTracks.Options = [.. _availableSongs.Values];
        ShowSelectedSong();
    }

    private void ShowSelectedSong() => SoundTracks.Value = _availableSongs.IndexOf(PlayerService.GetPlayer().SelectedSong ?? "");

    /// <summary>Dims the face of each switch that is off, which is its first child.</summary>
    private void SetupButtons()
    {
        MusicButton.Children[0].Opacity = Constants.AlphaValue(AudioManager.IsMusicEnabled);
        SoundsButton.Children[0].Opacity = Constants.AlphaValue(AudioManager.IsSoundEnabled);
    }
}
