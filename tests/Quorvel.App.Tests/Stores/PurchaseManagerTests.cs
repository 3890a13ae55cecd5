/*
 * Tests how purchases reported by the store are granted and announced in a booted game. The
 * Complete helper turns a short text into a product with payouts and lets the test store report
 * it; the piggy bank is completed directly from the catalogue. Tests then compare the player's
 * coins and inventory with the view on top, since what is granted and which popup appears depend
 * on the payouts and on the screen that is open.
 */
using System.Globalization;
using Nimbrasoft.Quorvel.App.Screens.Settings;

namespace Nimbrasoft.Quorvel.App.Tests.Stores;

/// <summary>What a store may report beyond the catalogue, and at awkward moments.</summary>
public sealed class PurchaseManagerTests : IDisposable
{
    private readonly TestMachine _machine = new() { Store = new TestStore() };

    public void Dispose() => _machine.Dispose();

    /// <summary>
    /// 99.6 coins are rounded to 100. Fire 2 followed by Fire 5 leaves 5 in stock, not 7, and a
    /// Badge grants nothing. A single payout shows the coin popup or none at all, while several
    /// payouts, or an empty list, show the bundle popup.
    /// </summary>
    [Theory]
    [InlineData("Coin 99.6", 100, "", typeof(PurchaseCoinsSuccessView))]
    [InlineData("Fire 3", 0, "Fire 3", typeof(HomeView))]
    [InlineData("Badge 1", 0, "", typeof(HomeView))]
    [InlineData("Coin 50,Coin 25", 75, "", typeof(PurchaseBundleSuccessView))]
    [InlineData("Fire 2,Badge 1,Fire 5,Patch 1", 0, "Fire 5,Patch 1", typeof(PurchaseBundleSuccessView))]
    [InlineData("", 0, "", typeof(PurchaseBundleSuccessView))]
    public void Payouts_are_granted_by_their_kind_and_number(string payouts, int coins, string stock, Type topView)
    {
        using var game = TestGame.Boot(new(), _machine);
        Complete(game, payouts);

        Assert.Equal(coins, game.Player.Coins);
        Assert.Equal(stock, string.Join(',', (game.Player.Inventory ?? []).Select(entry => $"{entry.Key} {entry.Value}")));
        Assert.IsType(topView, game.TopView);
    }

    [Fact]
    public void The_bundle_popup_shows_only_what_this_bundle_holds()
    {
        using var game = TestGame.Boot(new(), _machine);
        game.Open<StoreView>();
        Complete(game, "Coin 500,LuckySwirl 1,TileSwap 4,Fire 9");
        Assert.Equal(["500", "1", "4", "9"], Amounts());

        Complete(game, "Patch 2,Fire 3");
        // The popup has its own order: Patch comes first in the bundle, yet the 3 for Fire is
        // shown before the 2. Rows filled by the earlier bundle must be hidden again.
        Assert.Equal(["3", "2"], Amounts());
        Assert.False(game.IsVisible("TileSwap"));

        IEnumerable<string> Amounts() => game.Find("Dialog").FindAllBelow<Text>()
            .Where(text => text.SceneObject is { Name: "Amount", IsActiveInHierarchy: true })
            .Select(text => text.Value);
    }

    [Fact]
    public void Under_a_dialog_the_goods_arrive_without_a_popup_and_an_unoffered_piggy_bank_pays_out()
    {
        using var game = TestGame.Boot(new(), _machine);
        game.Open<SettingsView>();
        Complete(game, "Coin 20");
        _machine.Store!.Complete(ProductCatalogue.PiggyBank);
        game.Frame();

        Assert.IsType<SettingsView>(game.TopView);
        // 20 from the product and 5 from the piggy bank. Both are granted although the settings
        // stay on top.
        Assert.Equal((25, true), (game.Player.Coins, game.Player.PiggyBankActivated));
    }

    [Fact]
    public void An_overfull_piggy_bank_is_offered_shown_and_announced_at_what_breaking_it_pays()
    {
        // The bank holds twelve entries, 26 to 37, more than a full bank needs. The popup, the
        // store and the announcement must all name the 50 that is really paid.
        using var game = TestGame.Boot(new() { LevelReached = 40, Adjust = player => player.PiggyBank = [.. Enumerable.Range(26, 12)] }, _machine);
        game.Open<MapView>();
        var popup = game.Open<PiggyBankView>(bank => bank.SetProgress()).CoinsInPiggyBank.Value;
        var offer = game.Open<StoreView>().PiggyBankCoinsText.Value;

        _machine.Store!.Complete(ProductCatalogue.PiggyBank);
        var announced = game.WaitFor<PurchaseCoinsSuccessView>().CoinAmountText.Value;

        Assert.Equal(("50/50", "50", "50"), (popup, offer, announced));
        Assert.Equal(50, game.Player.Coins);
        // Breaking the bank uses up the first nine entries, 26 to 34. The rest stay for the next
        // one.
        Assert.Equal([35, 36, 37], game.Player.PiggyBank);
    }

    [Fact]
    public void A_piggy_bank_that_is_paid_for_while_the_window_is_minimised_over_the_map_is_not_lost()
    {
        using var game = TestGame.Boot(new(), _machine);
        game.Open<MapView>();
        // The purchase arrives while the game is paused, and the game is restarted without being
        // resumed. The coins must still be there afterwards.
        game.SetPaused(true);
        _machine.Store!.Complete(ProductCatalogue.PiggyBank);
        game.Restart();

        Assert.Equal(5, game.Player.Coins);
    }

    private void Complete(TestGame game, string payouts)
    {
        // Payouts are written as "kind amount" and separated by commas, and an empty text gives a
        // product without payouts. Kinds other than Coin and Badge become items under their own
        // name.
        var definitions = payouts.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(payout => payout.Split(' ')).Select(
            payout => new PayoutDefinition(
                payout[0] switch { "Coin" => PayoutType.Currency, "Badge" => PayoutType.Other, _ => PayoutType.Item },
                payout[0],
                double.Parse(payout[1], CultureInfo.InvariantCulture)));
        _machine.Store!.Complete(new Product("offer", 1, "EUR", [.. definitions]));
        game.Run(0.5f);
    }
}
