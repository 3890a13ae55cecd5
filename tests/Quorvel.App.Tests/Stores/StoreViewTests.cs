/*
 * Checks what the coin store shows in different circumstances: no network, too low a level, a
 * scrolled list, a running game and another locale. Each test sets the condition on the machine or
 * on the booted player before the view opens, then reads the view's objects. The last one needs no
 * game and asks the catalogue for the text directly.
 */
using System.Globalization;

namespace Nimbrasoft.Quorvel.App.Tests.Stores;

public sealed class StoreViewTests
{
    [Fact]
    public void Without_a_network_the_notice_leads_back_past_the_store()
    {
        using var game = TestGame.Boot();
        game.Machine.Device.IsNetworkReachable = false;
        game.Open<MapView>();
        game.Tap("AddCoinsButton");
        game.WaitFor<NoInternetView>();
        // A single step back has to reach the map; the store that was asked for must not turn up
        // in between.
        game.Back();

        Assert.IsType<MapView>(game.TopView);
    }

    /// <summary>
    /// The change lies between these two levels; what happens at 26 is not pinned down here.
    /// </summary>
    [Theory]
    [InlineData(25, false)]
    [InlineData(27, true)]
    public void The_piggy_bank_is_offered_once_it_is_activated(int levelReached, bool isOffered)
    {
        using var game = TestGame.Boot(new() { LevelReached = levelReached });
        game.Open<StoreView>();

        Assert.Equal(isOffered, game.IsVisible(ProductConstants.PiggyBankProductId));
    }

    /// <summary>
    /// Position 1 is the start of the list and 0 its end. The numbers are the first and last
    /// sparkle that may light up there, both included.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 6)]
    [InlineData(0.5f, 2, 9)]
    [InlineData(0, 8, 9)]
    public void The_sparkles_blink_in_the_part_of_the_list_that_is_in_view(float position, int first, int last)
    {
        using var game = TestGame.Boot();
        var store = game.Open<StoreView>();
        store.StoreScroller.NormalizedPosition = position;
        // One or two sparkles are lit at each look, so sixty looks a second apart are collected.
        // The set must equal the range exactly: for position 0.5 the eight indices 2 to 9, with
        // none missing and none from outside the view.
        var seen = new SortedSet<int>();
        for (var second = 0; second < 60; second++)
        {
            game.Run(1);
            var lit = store.Sparkles.Index().Where(sparkle => sparkle.Item.IsActive).Select(sparkle => sparkle.Index).ToList();
            Assert.InRange(lit.Count, 1, 2);
            seen.UnionWith(lit);
        }

        Assert.Equal(Enumerable.Range(first, last - first + 1), seen);
    }

    [Fact]
    public void Both_stores_hide_their_settings_button_during_a_game()
    {
        using var game = TestGame.Boot(new() { LevelReached = 9 });
        Assert.True(game.Open<StoreView>().SettingsButton.IsActive);
        Assert.True(game.Open<SoundtracksStoreView>().SettingsButton.IsActive);

        // The same two views are opened again, now with a game under way, so the difference can
        // only come from that.
        game.Open<GameView>(view => view.ConfigureForLevel(9));
        Assert.False(game.Open<StoreView>().SettingsButton.IsActive);
        Assert.False(game.Open<SoundtracksStoreView>().SettingsButton.IsActive);
    }

    [Theory]
    [InlineData("en-US", "€2.99")]
    [InlineData("de-DE", "2,99 €")]
    public void Prices_are_written_as_the_player_writes_them(string locale, string price)
    {
        using var host = new TestHost();
        host.Machine.Device.Locale = new CultureInfo(locale);

        // Culture formatting may put a no-break space before the euro sign, as German does; it
        // becomes a plain space so that the expected text can be typed normally.
        Assert.Equal(price, ProductCatalogue.CoinPacks[1].PriceText().Replace('\u00a0', ' '));
    }
}
