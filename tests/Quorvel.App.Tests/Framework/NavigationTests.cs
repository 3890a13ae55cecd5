namespace Nimbrasoft.Quorvel.App.Tests.Framework;

public sealed class NavigationTests : IDisposable
{
    private readonly TestGame _game = TestGame.Boot(new() { LevelReached = 9, Lives = 2 });
    private readonly List<string> _steps = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OriginsHearAtOnceAndTheTargetAndTheCallbackAtTheEndOfTheFrame()
    {
        var map = Watch(_game.Open<MapView>());
        Watch(_game.Views.GetView<InsufficientCoinsView>());

        var dialog = map.ShowDialog<InsufficientCoinsView>(left => _steps.Add($"answer {left.DialogResult}"));
        Assert.Equal(["from MapView: stays, target shown"], _steps);
        Assert.True(dialog.IsActive);
        Assert.Null(_game.Views.ActiveOverlayView);

        _game.Frame();
        Assert.Same(dialog, _game.Views.ActiveOverlayView);
        _game.Press(Key.Back);
        Assert.Equal(
            [
                "from MapView: stays, target shown",
                "to InsufficientCoinsView: stays, target shown",
                "from InsufficientCoinsView: goes, back",
                "answer No",
                "to MapView: goes, back",
            ],
            _steps);
    }

    [Theory]
    [InlineData("YesButton", DialogResult.Yes, typeof(StoreView))]
    [InlineData("NoButton", DialogResult.No, typeof(MapView))]
    [InlineData(null, DialogResult.None, typeof(HomeView))]
    public void ADialogAnswersItsCallerOnce(string? button, DialogResult expected, Type next)
    {
        var answers = new List<DialogResult>();
        _game.Open<MapView>().ShowDialog<InsufficientCoinsView>(dialog => answers.Add(dialog.DialogResult));
        _game.WaitFor<InsufficientCoinsView>();
        if (button is null)
        {
            _game.Open<HomeView>();
        }
        else
        {
            _game.Tap(button);
        }

        Assert.IsType(next, _game.TopView);
        _game.Open<InsufficientCoinsView>();
        _game.Back();
        Assert.Equal([expected], answers);
    }

    [Fact]
    public void AnOverlayFadesInAndShieldsTheScreenUntilItIsReplacedOrClosed()
    {
        var map = _game.Open<MapView>();
        var first = _game.Views.NavigateToView<HowToPlayView>();
        _game.Run(0.2f);
        var panel = _game.Find(ViewManager.InputBlockingPanelForOverlayViewName);
        Assert.InRange(panel.Children.Single().Opacity, 0.45f, 0.6f);
        Assert.False(_game.CanTap(_game.Find("HomeButton")));
        _game.Run(0.3f);
        Assert.Equal((1, 0.3f), (panel.Children.Single().Opacity, panel.Get<Image>().Color.A));

        _game.Open<NoInternetView>();
        Assert.Single(first.SceneObject.Children);
        _game.Back();
        Assert.Same(map, _game.TopView);
        Assert.True(_game.CanTap(_game.Find("HomeButton")));
    }

    [Fact]
    public void GoingBackRetracesTheScreensWithoutEverCircling()
    {
        _game.Open<MapView>();
        _game.Open<SoundtracksStoreView>();
        _game.Open<StoreView>();
        _game.Open<SoundtracksStoreView>();

        _game.Back();
        Assert.IsType<MapView>(_game.TopView);
    }

    [Fact]
    public void AHeldBackKeyGoesBackOnceInATenthOfASecondWithAClickEach()
    {
        _game.Open<MapView>();
        _game.Open<HowToPlayView>();
        for (var frame = 0; frame < 9; frame++)
        {
            _game.World.Input.SendKey(Key.Back, isRepeat: frame > 0);
            _game.Frame();
        }

        Assert.IsType<HomeView>(_game.TopView);
        Assert.Equal(2, _game.Machine.Audio.Played.Count(key => key == AudioClips.ButtonClickEffect));
    }

    [Fact]
    public void TheCoinNoteLeadsToTheStoreAndBackToItsDialog()
    {
        _game.Open<MapView>();
        _game.Open<LevelExtendView>();
        _game.Tap("AddCoinsButton");
        _game.WaitFor<StoreView>();

        _game.Back();
        Assert.IsType<LevelExtendView>(_game.TopView);
    }

    [Theory]
    [InlineData(false, typeof(GiftLivesView))]
    [InlineData(true, typeof(StoreView))]
    public void LivesThatCameBackAreAnnouncedUnlessAGameIsInProgress(bool isPlaying, Type expected)
    {
        _game.Open<MapView>();
        if (isPlaying)
        {
            _game.Open<GameView>(view => view.ConfigureForLevel(9));
        }

        _game.Open<StoreView>();
        _game.SetPaused(true);
        _game.Machine.Clock.Advance(TimeSpan.FromMinutes(11));
        _game.SetPaused(false);
        _game.Frame();

        Assert.Equal(3, _game.Player.Lives);
        Assert.IsType(expected, _game.TopView);
    }

    private T Watch<T>(T view)
        where T : View
    {
        view.NavigatedFrom += (_, e) => Note("from", e.NavigationContext);
        view.NavigatedTo += (_, e) => Note("to", e.NavigationContext);
        return view;

        void Note(string direction, NavigationContext context) => _steps.Add(
            $"{direction} {view.Name}: {(context.IsOriginDeactivated ? "goes" : "stays")}"
            + (context.IsTargetActivated ? ", target shown" : "")
            + (context.IsBackNavigation ? ", back" : ""));
    }
}
