/*
 * OnStart builds a row for each soundtrack, and SetupView marks the owned ones on every visit and
 * after a purchase. The ticked rows that are still for sale are the choice: OnBuy stores them with
 * their total price and opens the popup, and OnSongBought hands both to the player service.
 * ShowPreview keeps track of the row whose song is being tried out. Leaving the view ends the
 * preview and closes the popup, and going back can reopen the settings dialog the player came
 * from.
 */
using Nimbrasoft.Quorvel.App.Screens.Settings;

namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>Previews songs and sells them for coins. A row and its play button are named by the song's key.</summary>
public sealed class SoundtracksStoreView : SceneView
{
    public const string CoinImageComponentName = "CoinImage";
    public const string SongNameComponentName = "SongName";
    public const string SongPriceComponentName = "SongPrice";
    public const string MusicOnButtonComponentName = "MusicOnButton";

    /// <summary>
    /// One slot for each speed. The layout fills five slots by index, so a change to the number of
    /// speeds needs a change there too.
    /// </summary>
    public FloatingCircle[] FloatingCircles = new FloatingCircle[CircleSpeeds.Length];

    /// <summary>Its object is named by the key of a text with room for the number.</summary>
    public Text SongCount = null!;
    public SceneObject ConfirmationPopup = null!;
    public Text CoinText = null!;
    public Func<AudioClip, SceneObject> SongSelectorTemplate = null!;
    public SceneObject SongsContentPanel = null!;
    public Button BuyButton = null!;
    public SceneObject SettingsButton = null!;

    private static readonly float[] CircleSpeeds = [0.4f, 0.2f, 0.3f, 0.3f, 0.2f];

    /// <summary>
    /// Set by OnBuy and read by OnSongBought, so the player pays for exactly the songs and the
    /// price that the popup showed.
    /// </summary>
    private List<string> _purchasedSongs = [];
    private int _purchasePrice;
    private Type? _typeOfNavigatedFromOverlayView;
    /// <summary>
    /// The two buttons of the row being previewed, both null when there is none.
    /// </summary>
    private SceneObject? _currentPlayButton;
    private SceneObject? _currentMusicButton;

    /// <summary>
    /// An owned row is switched on as well, but disabled, so both flags are needed to leave it out.
    /// The query runs anew at each use, which is why OnBuy copies its result.
    /// </summary>
    private IEnumerable<string> ChosenSongs =>
        SongsContentPanel.Children.Where(row => row.Get<Toggle>() is { IsOn: true, Enabled: true }).Select(row => row.Name);

    public override void OnNavigatedTo(NavigationContext navigationContext)
    {
        base.OnNavigatedTo(navigationContext);
        if (!navigationContext.IsBackNavigation)
        {
            // Only a forward visit sets this. Coming back from a view opened from here, such as
            // the store, keeps the dialog that is to be reopened. Without an overlay among the
            // origins it becomes null, and nothing is reopened.
            _typeOfNavigatedFromOverlayView = navigationContext.Origins.OfType<OverlayView>().FirstOrDefault()?.GetType();
        }

        SettingsButton.IsActive = !ViewManager.GetView<GameView>().IsGameInProgress;
        SetupView();
    }

    public override void OnNavigatedFrom(NavigationContext navigationContext)
    {
        base.OnNavigatedFrom(navigationContext);
        OnStopPlay();
        ConfirmationPopup.IsActive = false;

        // With a second origin, a dialog's own button is taking the player home or to the map, and not back to the settings.
        if (navigationContext is { IsBackNavigation: true, Origins: [_] }
            && _typeOfNavigatedFromOverlayView is { } dialog
            && dialog.IsAssignableTo(typeof(BaseSettingsView)))
        {
            // This view is hidden by the end of the frame, and its own routines with it.
            ViewManager.RunAfterEndOfFrame(() => ViewManager.NavigateToView(dialog));
        }
    }

    public void OnPlayClicked()
    {
        // The handler gets no argument, so it finds its button through the input's selection.
        // AddSongs has named that button by the song's key, which is what Play is given below.
        var playButton = World.Input.SelectedObject!;
        ShowPreview(playButton);
        AudioManager.Play(playButton.Name, doNotCrossFadeWithPrevious: true);
    }

    public void OnStopPlay()
    {
        AudioManager.PlaySelectedSong();
        ShowPreview(null);
    }

    /// <summary>
    /// The value is ignored, because the buy button depends on all the rows and not on the one just
    /// changed. The inner assignment sets Enabled and passes the same result on for the opacity.
    /// </summary>
    public void OnToggleButton(bool value) => SetButtonAlpha(BuyButton, BuyButton.Enabled = ChosenSongs.Any());

    public void OnBuy()
    {
        _purchasedSongs = [.. ChosenSongs];
        // If a song cost 50 coins, three ticked songs would make 150. A player with exactly 150
        // can still buy, as only a smaller balance is turned away.
        _purchasePrice = _purchasedSongs.Count * EconomyLookup.SongPrice;
        if (CurrentApplication.PlayerService.GetPlayer().Coins < _purchasePrice)
        {
            NavigateToView<InsufficientCoinsView>();
            return;
        }

        var format = CurrentApplication.LocalizationService.GetValue(SongCount.SceneObject.Name);
        SongCount.Value = string.Format(format, _purchasedSongs.Count);
        CoinText.Value = $"{_purchasePrice}";
        ConfirmationPopup.IsActive = true;
    }

    public void OnSongBought()
    {
        // The purchase has to come before SetupView, which reads the owned songs again to lock the
        // rows.
        CurrentApplication.PlayerService.BuySongs(Name, _purchasePrice, _purchasedSongs);

        // A row that is now owned has no stop button, so a preview could not be ended any more.
        OnStopPlay();
        SetupView();
        ConfirmationPopup.IsActive = false;
    }

    public void OnSongBuyingCancelled() => ConfirmationPopup.IsActive = false;

    public void OnAddCoinsClick() => NavigateToView<StoreView>();

    protected override void OnStart()
    {
        base.OnStart();
        AddSongs();
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < FloatingCircles.Length; i++)
        {
            FloatingCircles[i].FollowCurve(CircleSpeeds[i]);
        }
    }

    private static void SetButtonAlpha(Button button, bool value) => button.SceneObject.Opacity = Constants.AlphaValue(value);

    private static void SetupSong(Toggle toggle, bool isOwned)
    {
        var row = toggle.SceneObject;
        // The coin is left out of the fading because the loop below hides it altogether in an
        // owned row.
        foreach (var image in row.FindAllBelow<Image>().Where(image => image.SceneObject.Name != CoinImageComponentName))
        {
            image.ChangeAlpha(Constants.AlphaValue(!isOwned));
        }

        // The play button bears the same name as its row, so row.Name finds the button here.
        foreach (var name in (string[])[row.Name, CoinImageComponentName, SongPriceComponentName])
        {
            row.FindChild(name)!.IsActive = !isOwned;
        }

        (toggle.Enabled, toggle.IsOn) = (!isOwned, isOwned);
    }

    private void AddSongs()
    {
        foreach (var (key, song) in AudioManager.GetSoundtracks())
        {
            var row = SongSelectorTemplate(song).Named(key);
            // This takes the first button in the row, so the play button must stay ahead of the
            // stop button in the row's layout. OnPlayClicked and SetupSong both rely on the new
            // name.
            row.FindAllBelow<Button>().First().SceneObject.Name = key;
            row.FindChild(SongNameComponentName)!.Get<Text>().Value = song.Name;
            row.FindChild(SongPriceComponentName)!.Get<Text>().Value = $"{EconomyLookup.SongPrice}";
            SongsContentPanel.Add(row);
        }
    }

    private void SetupView()
    {
        var availableSongs = CurrentApplication.PlayerService.GetPlayer().AvailableSongs ?? [];
        foreach (var row in SongsContentPanel.Children)
        {
            SetupSong(row.Get<Toggle>(), availableSongs.Contains(row.Name));
        }

        // By now each row is either unticked or disabled, so no song counts as chosen and the buy
        // button is switched off.
        OnToggleButton(false);
    }

    /// <summary>Swaps a row's play button for its stop button, and that of the previous row back.</summary>
    private void ShowPreview(SceneObject? playButton)
    {
        // The old row is restored before the new one is changed. Going from song A to song B
        // brings back A's play button and hides A's stop button, then does the opposite for B.
        // With null, only the first half has an effect.
        _currentPlayButton?.IsActive = true;
        _currentMusicButton?.IsActive = false;
        (_currentPlayButton, _currentMusicButton) = (playButton, playButton?.Parent!.FindChild(MusicOnButtonComponentName));
        _currentPlayButton?.IsActive = false;
        _currentMusicButton?.IsActive = true;
    }
}
