/*
 * Puts together everything the game stage holds and returns the two objects that the caller goes
 * on using. The audio manager and the common resources come first, because the view manager is
 * constructed from them, and the views then go under the layer that carries that manager. Each
 * view starts as a hidden object with its layout stored for later, so building the scene creates
 * the view components without running their layout functions.
 */
using Nimbrasoft.Quorvel.App.Screens.Game.Boosters;
using Nimbrasoft.Quorvel.App.Screens.Game.Tutorial;
using Nimbrasoft.Quorvel.App.Screens.Settings;

namespace Nimbrasoft.Quorvel.App;

/// <summary>The one scene of the game.</summary>
public static class AppScene
{
    /// <returns>The views, and the sheet that asks the player for a platform's own accounts and store.</returns>
    /// <exception cref="Exception">The application cannot be built; the world has failed (<see cref="World.Failure"/>).</exception>
    public static (ViewManager Views, IConfirmation Confirmation) Build(World world)
    {
        // Built before any object of the scene asks for it, so that a start that fails leaves no scene behind.
        _ = Application.Current;
        // One call yields two things: the scene object that goes on the stage below, and the
        // manager component that the view manager needs on the next line.
        var audio = AudioManagerLayout.Build(out var audioManager);
        var resources = CreateCommonResources();
        var viewManager = new ViewManager(resources, audioManager);
        world.Stage.Add(
            new SceneObject(nameof(AppRoot)).With(new AppRoot(), new SantaClaus(), resources),
            audio,
            Kit.Layer(nameof(ViewManager), Views()).With(viewManager, new FPSDisplay { Enabled = false }),
            new SceneObject(nameof(PurchaseManager)).With(new PurchaseManager(viewManager)));
        // The sheet gets the same view manager that is on the stage, so its questions and the
        // game's views go through one manager.
        return (viewManager, new ConfirmationSheet(viewManager));
    }

    // The map comes first: it stays active, under whichever screen is shown.
    private static SceneObject[] Views() =>
    [
        View<MapView>(MapViewLayout.Build),
        View<HomeView>(HomeViewLayout.Build),
        View<GameView>(GameViewLayout.Build),
        View<StoreView>(StoreViewLayout.Build),
        View<SoundtracksStoreView>(SoundtracksStoreViewLayout.Build),
        View<DevView>(DevViewLayout.Build),

        View<TermsView>(TermsViewLayout.Build),
        View<ExitAppView>(ExitAppViewLayout.Build),
        View<GiftLivesView>(GiftLivesViewLayout.Build),
        View<HowToPlayView>(HowToPlayViewLayout.Build),
        View<NoInternetView>(NoInternetViewLayout.Build),
        View<NoSiteView>(NoSiteViewLayout.Build),

        View<TutorialView>(TutorialViewLayout.Build),
        View<PlayMenuView>(PlayMenuViewLayout.Build),
        View<LevelExtendView>(LevelExtendViewLayout.Build),
        View<LostLivesView>(LostLivesViewLayout.Build),
        View<BoardFullView>(BoardFullViewLayout.Build),
        View<InsufficientCoinsView>(InsufficientCoinsViewLayout.Build),
        View<BuyLivesMenuView>(BuyLivesMenuViewLayout.Build),
        View<BuyBoosterMenuView>(BuyBoosterMenuViewLayout.Build),
        View<GiftBoosterView>(GiftBoosterViewLayout.Build),

        View<LevelWonView>(LevelWonViewLayout.Build),
        View<PiggyBankView>(PiggyBankViewLayout.Build),
        View<EndOfChapterGiftView>(EndOfChapterGiftViewLayout.Build),

        View<SettingsView>(SettingsViewLayout.Build),
        View<QuickSettingsView>(QuickSettingsViewLayout.Build),
        View<SignInView>(SignInViewLayout.Build),
        View<PurchaseCoinsSuccessView>(PurchaseCoinsSuccessViewLayout.Build),
        View<PurchaseBundleSuccessView>(PurchaseBundleSuccessViewLayout.Build),
    ];

    /// <summary>
    /// The layout function receives the very view created here, so it can fill that instance's
    /// members as it builds the object tree.
    /// </summary>
    private static SceneObject View<T>(Func<T, SceneObject> layout)
        where T : View, new()
    {
        // The view is created before its object because the object takes its name from it.
        var view = new T();
        // Only stored here. The lambda holds on to this view, and the tree is built when something
        // invokes PendingLayout.
        view.PendingLayout = () => layout(view);
        // Overlay views get a canvas that is not opaque; every other view gets an opaque one.
        return new SceneObject(view.Name).With(new Canvas(isOpaque: view is not OverlayView), view).Hidden();
    }

    /// <summary>
    /// Order matters in these lists. Tile artwork starts at value 1, so the tile with value n is at
    /// index n - 1, and the blank sprites 1 to 4 are at indexes 0 to 3.
    /// </summary>
    private static CommonResources CreateCommonResources() => new()
    {
        StandardTileObjects = [.. Enumerable.Range(1, TileFactory.MaxTileValue).Select(TileLayout.Artwork)],
        SpecialTileSprites = [Art.At("tiles/paper-ball"), Art.At("tiles/hole")],
        BlankTileSprites = [.. Enumerable.Range(1, 4).Select(number => Art.At($"tiles/blank-{number}"))],
        BoosterSprites = Art.Boosters,
        BoosterColors = [Theme.Violet, Theme.Blue, Color.FromRgb(0xc4291a), Theme.Go],
        RightArrowSprite = Art.At("kit/arrow"),
    };
}
