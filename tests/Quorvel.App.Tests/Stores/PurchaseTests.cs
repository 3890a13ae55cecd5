/*
 * Drives purchases through the running game's screens and checks the player's balance, the events
 * and the transactions at a loopback backend. The machine and the backend belong to the test
 * instance, so a game restarted within a test meets the same ones again. A test usually starts
 * with OpenMap, lets Ask bring up the confirmation for a product, answers it by button or back
 * key, and then waits for the matching analytics event. That event is the signal that the outcome
 * has reached the backend, so it has to be awaited before the received entries are counted.
 */
using Nimbrasoft.Quorvel.App.Screens.Settings;

namespace Nimbrasoft.Quorvel.App.Tests.Stores;

/// <summary>Buying as a player does: in the local store, through its confirmation, against a backend.</summary>
public sealed class PurchaseTests : IDisposable
{
    private readonly TestMachine _machine = new();
    private readonly LoopbackBackend _backend;

    public PurchaseTests() => _backend = new LoopbackBackend(_machine);

    public void Dispose()
    {
        // The backend was built on the machine, so it goes first, while the machine still exists.
        _backend.Dispose();
        _machine.Dispose();
    }

    /// <summary>
    /// The piggy bank pays the ten coins that OpenMap put into it; the other two rows have their
    /// amounts from the catalogue. Only the pencil case brings swaps, and it alone ends in the
    /// bundle popup.
    /// </summary>
    [Theory]
    [InlineData("coins50", 50, 0, typeof(PurchaseCoinsSuccessView))]
    [InlineData("pencilcase", 20, 2, typeof(PurchaseBundleSuccessView))]
    [InlineData("piggybank", 10, 0, typeof(PurchaseCoinsSuccessView))]
    public void A_purchase_is_granted_once_shown_and_reported(string name, int coins, int swaps, Type popup)
    {
        using var game = OpenMap();
        var id = $"com.nimbrasoft.quorvel.{name}";
        Ask(game, id);
        Assert.Contains("No money is charged", game.TextOf("NoMoneyChargedText"));
        game.Tap("YesButton");

        Assert.IsType(popup, game.WaitFor<OverlayView>());
        Assert.Equal($"{coins}", game.Find("Dialog").FindAllBelow<Text>().First(text => text.SceneObject.Name == "Amount").Value);
        game.Tap("OkButton");
        Assert.False(game.WaitFor<StoreView>().BusyIndicator.IsActive);

        // The event alone is not enough: the player's change must also be neither pending nor
        // under way, or the backend's copy compared below could still be the old one.
        game.WaitUntil(() => Events("InAppPurchase").Count > 0 && game.Player is { PendingChange: null, SentChange: null });
        var transaction = Assert.Single(_backend.Received<Transaction>());
        Assert.Equal(id, transaction.ProductId);
        Assert.Equal("StoreView", Assert.Single(Events("InAppPurchase")).Params!["Source"]);
        // The game's player and the backend's copy must agree. A missing inventory or a missing
        // TileSwap entry counts as 0, which the two coin rows rely on.
        Assert.All<PlayerState>([game.Player, _backend.Players.Find(transaction.DeviceId)!], player =>
            Assert.Equal((coins, swaps), (player.Coins, player.Inventory?.GetValueOrDefault("TileSwap") ?? 0)));

        // The message is compared whole, so this literal must match the game's log text letter for
        // letter. The next check makes sure that the receipt itself appears in no entry.
        Assert.Contains(game.Log, entry => entry.Message == "[Purchase] Rceipt: (withheld)");
        Assert.DoesNotContain(game.Log, entry => entry.Message.Contains(transaction.Receipt!));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cancelled_purchase_changes_nothing_and_leaves_the_store_open(bool byBackKey)
    {
        using var game = OpenMap();
        Ask(game, ProductCatalogue.CoinPacks[0].Id);
        // While the question is open, the store's own back button must be out of reach; only an
        // answer or the back key ends it.
        Assert.False(game.CanTap(game.Find("BackButton")));
        if (byBackKey)
        {
            game.Back();
        }
        else
        {
            game.Tap("NoButton");
        }

        game.WaitUntil(() => Events("InAppPurchaseFailed").Count > 0);
        Assert.Equal("UserCancelled", Assert.Single(Events("InAppPurchaseFailed")).Params!["Reason"]);
        Assert.Empty(_backend.Received<Transaction>());
        Assert.Equal(0, game.Player.Coins);
        Assert.IsType<StoreView>(game.TopView);
        // The same product can be tapped again, so a cancelled purchase does not leave the store
        // blocked.
        Assert.True(game.CanTap(game.Find(ProductCatalogue.CoinPacks[0].Id)));

        game.Back();
        Assert.IsType<MapView>(game.TopView);
    }

    [Fact]
    public void A_purchase_survives_a_kill_before_the_backend_has_heard_of_it()
    {
        using var game = OpenMap();
        // Requests are lost from here on, so the coins found after the restart can only come from
        // what the game kept on the machine.
        _backend.Always(BackendBehaviour.LoseRequest);
        Ask(game, ProductCatalogue.CoinPacks[2].Id);
        game.Tap("YesButton");

        game.KillAndRestart();
        Assert.Equal(100, game.Player.Coins);

        _backend.Always(BackendBehaviour.Answer);
        // Each poll moves the machine's clock on by 0.05 s, so that a wait measured by that clock
        // can run out and the transaction be sent again.
        game.WaitUntil(() =>
        {
            _machine.Clock.Advance(TimeSpan.FromSeconds(0.05));
            return _backend.Received<Transaction>().Count > 0;
        });
        Assert.Equal("4.99", _backend.Received<Transaction>()[0].Price);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_piggy_bank_is_bought_from_its_popup_on_the_map(bool isKilledAtOnce)
    {
        using var game = OpenMap();
        game.Tap("PiggyBankButton");
        game.WaitFor<PiggyBankView>();
        game.Tap(ProductConstants.PiggyBankProductId);
        game.Run(0.3f);
        game.Tap("YesButton");
        // Both ways must end with the same balance: killed straight after the tap on yes, or left
        // running until the popup has given way to the map by itself.
        if (isKilledAtOnce)
        {
            game.KillAndRestart();
        }
        else
        {
            Assert.IsType<PiggyBankView>(game.TopView);
            game.WaitFor<MapView>();
        }

        Assert.Equal(10, game.Player.Coins);
        // An absent piggy bank and an empty one both count as emptied.
        Assert.Empty(game.Player.PiggyBank ?? []);
    }

    [Fact]
    public void A_second_question_is_declined_while_the_first_is_open()
    {
        using var game = OpenMap();
        game.Open<SignInView>();
        game.Tap("SignInWithGoogle");
        // The store is called directly, since the open sign-in question takes the taps. The
        // purchase must fail, with the first question still showing and the second never taking
        // its place.
        game.World.Platform.Store.Purchase(ProductCatalogue.CoinPacks[0].Id);

        game.WaitUntil(() => Events("InAppPurchaseFailed").Count > 0);
        Assert.True(game.IsVisible("LocalAccountText"));
        Assert.False(game.IsVisible("NoMoneyChargedText"));
    }

    /// <summary>The player has no coins, and ten in the piggy bank.</summary>
    private TestGame OpenMap()
    {
        var game = TestGame.Boot(new() { LevelReached = 30 }, _machine);
        // This happens before the map opens. The piggy bank tests and the piggybank row count on
        // the ten coins it yields.
        game.Application.PiggyBankService.TryAddCoins(level: 30, stars: 3);
        game.Open<MapView>();
        return game;
    }

    private static void Ask(TestGame game, string productId)
    {
        game.Tap("AddCoinsButton");
        game.WaitFor<StoreView>();
        // The product may lie further down the list. The wheel turns one step at a time, with half
        // a second to settle, and gives up after ten turns; the tap below is then tried all the
        // same.
        for (var turns = 0; turns < 10 && !game.CanTap(game.Find(productId)); turns++)
        {
            game.Wheel(-1);
            game.Run(0.5f);
        }

        game.Tap(productId);
        // The confirmation needs this moment before its buttons can be tapped.
        game.Run(0.3f);
    }

    /// <summary>
    /// The list is built anew from what the backend has received, so a wait that calls this
    /// repeatedly sees later events.
    /// </summary>
    private List<AnalyticsEvent> Events(string type) => _backend.Received<AnalyticsEvent>().FindAll(entry => entry.Type == type);
}
