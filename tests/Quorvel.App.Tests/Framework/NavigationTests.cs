/*
 * Checks how views follow one another: the order of navigation events, dialog answers, overlays,
 * the way back, and the notice of regained lives. Each test drives a game booted on first use and
 * asks which view is on top. The event test also subscribes to views through Watch, which writes a
 * line into the shared step list for each event, so that one comparison covers both the order and
 * the flags. xUnit builds a new instance per test, which keeps the game and the list separate.
 */
namespace Nimbrasoft.Quorvel.App.Tests.Framework;

public sealed class NavigationTests : IDisposable
{
    private readonly List<string> _steps = [];

    /// <summary>
    /// Booted by whichever line touches it first and then kept. Two lives leave room for one to
    /// come back in the test of regained lives.
    /// </summary>
    private TestGame Game => field ??= TestGame.Boot(new() { LevelReached = 9, Lives = 2 });

    public void Dispose() => Game.Dispose();

    [Fact]
    public void OriginsHearAtOnceAndTheTargetAndTheCallbackAtTheEndOfTheFrame()
    {
        var map = Watch(Game.Open<MapView>());
        // The dialog is fetched before it is shown, so that its handlers are in place for the
        // first event. This relies on the view manager showing the same instance later.
        Watch(Game.Views.GetView<InsufficientCoinsView>());

        // The origin's event is raised inside this call, before any frame has run. The overlay
        // becomes the active one only with the next frame.
        var dialog = map.ShowDialog<InsufficientCoinsView>(left => _steps.Add($"answer {left.DialogResult}"));
        Assert.Equal(["from MapView: stays, target shown"], _steps);
        Assert.True(dialog.IsActive);
        Assert.Null(Game.Views.ActiveOverlayView);

        Game.Frame();
        Assert.Same(dialog, Game.Views.ActiveOverlayView);
        Game.Press(Key.Back);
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

    /// <summary>
    /// Without a button the dialog is left by opening another view, and its caller then gets None.
    /// </summary>
    [Theory]
    [InlineData("YesButton", DialogResult.Yes, typeof(StoreView))]
    [InlineData("NoButton", DialogResult.No, typeof(MapView))]
    [InlineData(null, DialogResult.None, typeof(HomeView))]
    public void ADialogAnswersItsCallerOnce(string? button, DialogResult expected, Type next)
    {
        var answers = new List<DialogResult>();
        Game.Open<MapView>().ShowDialog<InsufficientCoinsView>(dialog => answers.Add(dialog.DialogResult));
        Game.WaitFor<InsufficientCoinsView>();
        if (button is null)
        {
            Game.Open<HomeView>();
        }
        else
        {
            Game.Tap(button);
        }

        Assert.IsType(next, Game.TopView);
        // Opens the same dialog again without a callback. Had the first callback been kept,
        // closing the dialog now would add a second answer.
        Game.Open<InsufficientCoinsView>();
        Game.Back();
        Assert.Equal([expected], answers);
    }

    [Fact]
    public void AnOverlayFadesInAndShieldsTheScreenUntilItIsReplacedOrClosed()
    {
        var map = Game.Open<MapView>();
        var first = Game.Views.NavigateToView<HowToPlayView>();
        // After 0.2 seconds the fade is about halfway, and after 0.5 it is complete, while the
        // panel's own image has an alpha of 0.3.
        Game.Run(0.2f);
        var panel = Game.Find(ViewManager.InputBlockingPanelForOverlayViewName);
        Assert.InRange(panel.Children.Single().Opacity, 0.45f, 0.6f);
        Assert.False(Game.CanTap(Game.Find("HomeButton")));
        Game.Run(0.3f);
        Assert.Equal((1, 0.3f), (panel.Children.Single().Opacity, panel.Get<Image>().Color.A));

        Game.Open<NoInternetView>();
        Assert.Single(first.SceneObject.Children);
        // One step back from the second overlay reaches the map, so the overlay it replaced is not
        // on the way back.
        Game.Back();
        Assert.Same(map, Game.TopView);
        Assert.True(Game.CanTap(Game.Find("HomeButton")));
    }

    [Fact]
    public void GoingBackRetracesTheScreensWithoutEverCircling()
    {
        Game.Open<MapView>();
        Game.Open<SoundtracksStoreView>();
        Game.Open<StoreView>();
        Game.Open<SoundtracksStoreView>();

        // The store was opened between two visits to the soundtracks, yet going back skips it and
        // the first visit and lands on the map.
        Game.Back();
        Assert.IsType<MapView>(Game.TopView);
    }

    [Fact]
    public void AHeldBackKeyGoesBackOnceInATenthOfASecondWithAClickEach()
    {
        Game.Open<MapView>();
        Game.Open<HowToPlayView>();
        for (var frame = 0; frame < 9; frame++)
        {
            // Only the first frame sends a fresh press. The nine frames lead from HowToPlayView
            // over the map to HomeView, two steps with two clicks, not one per frame.
            Game.World.Input.SendKey(Key.Back, isRepeat: frame > 0);
            Game.Frame();
        }

        Assert.IsType<HomeView>(Game.TopView);
        Assert.Equal(2, Game.Machine.Audio.Played.Count(key => key == AudioClips.ButtonClickEffect));
    }

    [Fact]
    public void TheCoinNoteLeadsToTheStoreAndBackToItsDialog()
    {
        Game.Open<MapView>();
        Game.Open<LevelExtendView>();
        Game.Tap("AddCoinsButton");
        Game.WaitFor<StoreView>();

        Game.Back();
        Assert.IsType<LevelExtendView>(Game.TopView);
    }

    [Theory]
    [InlineData(false, typeof(GiftLivesView))]
    [InlineData(true, typeof(StoreView))]
    public void LivesThatCameBackAreAnnouncedUnlessAGameIsInProgress(bool isPlaying, Type expected)
    {
        Game.Open<MapView>();
        if (isPlaying)
        {
            Game.Open<GameView>(view => view.ConfigureForLevel(9));
        }

        Game.Open<StoreView>();
        Game.SetPaused(true);
        // Eleven minutes pass while the game is paused, enough for one life but not for two, so
        // the count goes from 2 to 3.
        Game.Machine.Clock.Advance(TimeSpan.FromMinutes(11));
        Game.SetPaused(false);
        Game.Frame();

        Assert.Equal(3, Game.Player.Lives);
        Assert.IsType(expected, Game.TopView);
    }

    private T Watch<T>(T view)
        where T : View
    {
        view.NavigatedFrom += (_, e) => Note("from", e.NavigationContext);
        view.NavigatedTo += (_, e) => Note("to", e.NavigationContext);
        return view;

        // The first flag concerns the origin, even in a "to" line: "to MapView: goes, back" means
        // that the dialog went, not the map.
        void Note(string direction, NavigationContext context) => _steps.Add(
            $"{direction} {view.Name}: {(context.IsOriginDeactivated ? "goes" : "stays")}"
            + (context.IsTargetActivated ? ", target shown" : "")
            + (context.IsBackNavigation ? ", back" : ""));
    }
}
