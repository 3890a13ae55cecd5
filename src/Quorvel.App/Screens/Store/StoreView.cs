/*
 * Each visit refreshes the piggy bank offer and checks the network before the store is made ready.
 * Price buttons raise the busy indicator, and the platform store's completed and failed events
 * take it away again. Meanwhile OnFrame lights up to two sparkles each second, picked by how far
 * the list is scrolled.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Store;

/// <summary>Offers what is sold for money. The goods are granted by the <see cref="PurchaseManager"/>.</summary>
public sealed class StoreView : SceneView
{
    /// <summary>At least ten, from the top of the list to its bottom.</summary>
    public SceneObject[] Sparkles = null!;
    public ScrollView StoreScroller = null!;
    public SceneObject AddLivesButton = null!;
    public SceneObject SettingsButton = null!;
    public SceneObject BusyIndicator = null!;
    public SceneObject PiggyBankOffer = null!;
    public Text PiggyBankCoinsText = null!;
    public List<Button> PriceButtons = [];

    private const float SparkleInterval = 1;

    private float _timer;

    private Random Rnd => field ??= World.CreateRandom();

    public override void OnNavigatedTo(NavigationContext navigationContext)
    {
        base.OnNavigatedTo(navigationContext);
        BusyIndicator.IsActive = false;
        var piggyBank = CurrentApplication.PiggyBankService.PayableContent;
        PiggyBankOffer.IsActive = piggyBank is not null;
        // Without a piggy bank to sell this gives an empty text, and the offer is hidden anyway.
        PiggyBankCoinsText.Value = $"{piggyBank?.Coins}";

        // Coming from the no-internet view means leaving the store as well. Checking the network
        // again would send a player who is still offline straight back to that view.
        if (navigationContext.Origins.Any(origin => origin is NoInternetView))
        {
            NavigateBack();
        }
        else if (!World.Platform.Device.IsNetworkReachable)
        {
            NavigateToView<NoInternetView>();
        }
        else
        {
            SettingsButton.IsActive = !ViewManager.GetView<GameView>().IsGameInProgress;
            // 1 is the top of the list, where PickRandom uses the first sparkles.
            StoreScroller.NormalizedPosition = 1;
            HideSparkles();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        World.Platform.Store.PurchaseCompleted += _ => BusyIndicator.IsActive = false;
        World.Platform.Store.PurchaseFailed += (_, _) => BusyIndicator.IsActive = false;
    }

    protected override void OnFrame()
    {
        _timer += World.FrameTime;
        if (_timer >= SparkleInterval)
        {
            HideSparkles();
            // The upper bound of Next is excluded, so near the top the index is 0 to 6 and near
            // the bottom 8 or 9. Both picks can hit the same sparkle, which then runs at speed 1.
            Light(PickRandom(), speed: 0.2f);
            Light(PickRandom(), speed: 1);
            _timer = 0;
        }
    }

    private static void Light(SceneObject sparkle, float speed)
    {
        sparkle.Get<Animator>().Speed = speed;
        sparkle.IsActive = true;
    }

    private void HideSparkles() => Array.ForEach(Sparkles, sparkle => sparkle.IsActive = false);

    /// <summary>One of the sparkles that are in view.</summary>
    private SceneObject PickRandom() => Sparkles[StoreScroller.NormalizedPosition switch
    {
        > 0.9f => Rnd.Next(0, 7),
        < 0.2f => Rnd.Next(8, 10),
        > 0.2f and < 0.9f => Rnd.Next(2, 10),
        _ => Rnd.Next(Sparkles.Length),
    }];
}
