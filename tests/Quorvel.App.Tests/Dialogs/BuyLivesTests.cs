/*
 * Plays through the menu that sells lives: choosing an offer, confirming or declining it, and
 * running short of coins. Most tests begin in OutOfLives, which clicks a level's pin without a
 * life and so lands in this menu, and pick an offer with Choose. They drive the real buttons and
 * check the player's lives and coins and the view on top.
 */
namespace Nimbrasoft.Quorvel.App.Tests.Dialogs;

public sealed class BuyLivesTests
{
    /// <summary>
    /// The last row costs all 80 coins, so a price equal to the balance must still go through.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 6, "Buy this life?")]
    [InlineData(2, 10, 45, "Buy these lives?")]
    [InlineData(3, 20, 80, "Buy these lives?")]
    public void A_confirmed_offer_hides_the_others_and_is_bought_and_the_level_goes_ahead(int option, int lives, int price, string question)
    {
        using var game = OutOfLives(coins: 80);
        Choose(game, option);
        Assert.Equal(question, game.TextOf("LivesQuestion"));
        Assert.Equal(($"{lives}", $"{price}"), (game.TextOf("LivesAmount"), game.TextOf("Price")));
        game.Run(0.5f);
        var sheet = game.Views.GetView<BuyLivesMenuView>().Popup.Children[0].WorldRect;
        // A union equal to the sheet means that the sheet covers the whole of the other rectangle,
        // so nothing of the offers shows around it. The store button must stay clear of the sheet.
        Assert.All(["LivesComeBackText", "BuyOptions"], hidden => Assert.Equal(sheet, sheet.Union(game.Find(hidden).WorldRect)));
        Assert.False(sheet.Touches(game.Find("StoreButton").WorldRect));

        game.Tap("YesButton");
        // The pin's click was held up by the missing lives; once they are bought, the level's card
        // opens without another click.
        game.WaitFor<PlayMenuView>();
        Assert.Equal((lives, 80 - price), (game.Player.Lives, game.Player.Coins));
        Assert.Equal("MapView", Assert.Single(game.Reported("VirtualPurchase")).Params!["Source"]);
    }

    [Fact]
    public void A_confirmation_that_is_declined_or_walked_away_from_buys_nothing_and_leaves_nothing_behind()
    {
        using var game = OutOfLives(coins: 80);
        Choose(game, 3);
        game.Tap("NoButton");
        // The second choice must show its own 5 lives, not the 20 of the declined offer.
        Choose(game, 1);
        Assert.Equal("5", game.TextOf("LivesAmount"));

        // Leaves the menu with the confirmation still open; on return the popup must be closed.
        game.Back();
        game.Tap("AddLivesButton");
        game.WaitFor<BuyLivesMenuView>();
        Assert.False(game.IsVisible("Popup"));
        Assert.Equal((0, 80), (game.Player.Lives, game.Player.Coins));
    }

    [Fact]
    public void A_player_short_of_coins_visits_the_store_and_comes_back_to_the_offers()
    {
        // One coin less than the cheapest offer, which costs 6.
        using var game = TestGame.Boot(new() { Coins = 5 });
        game.Tap("PlayButton");
        game.Tap("AddLivesButton");
        game.WaitFor<BuyLivesMenuView>();
        Choose(game, 0);
        game.WaitFor<InsufficientCoinsView>();
        game.Tap("YesButton");
        game.WaitFor<StoreView>();
        game.Back();
        Assert.IsType<BuyLivesMenuView>(game.TopView);

        Choose(game, 0);
        game.Tap("NoButton");
        game.Run(1);
        // Declining the store leaves the offers too and ends on the map.
        Assert.IsType<MapView>(game.TopView);
    }

    [Fact]
    public void Coins_that_are_gone_by_the_time_of_the_confirmation_do_not_count_as_a_purchase()
    {
        using var game = OutOfLives(coins: 6);
        Choose(game, 0);
        // The confirmation is already open when the balance drops to 5, so the price has to be
        // checked again at the purchase.
        game.Application.PlayerService.SpendCoins(1);
        game.Tap("YesButton");

        Assert.IsType<InsufficientCoinsView>(game.TopView);
        // Without an answer, whatever reads the dialog's result cannot take the attempt for a
        // purchase.
        Assert.Equal(DialogResult.None, game.Views.GetView<BuyLivesMenuView>().DialogResult);
    }

    [Fact]
    public void Each_second_one_other_heart_beats_and_one_other_sparkles()
    {
        using var game = OutOfLives(coins: 0);
        // Lets hearts and sparkles run first, so that the reopened view has something to reset.
        game.Run(2);
        game.Back();
        var view = game.Open<BuyLivesMenuView>();
        Assert.DoesNotContain(view.HeartImages, heart => heart.Enabled);

        // The first beat must already differ from heart 0 and sparkle 3; after that, each is
        // compared with the second before.
        var (heart, sparkle) = (view.HeartImages[0], view.Sparkles[3]);
        for (var second = 0; second < 10; second++)
        {
            game.Run(1);
            var before = (heart, sparkle);
            (heart, sparkle) = (view.HeartImages.Single(item => item.Enabled), view.Sparkles.Single(item => item.IsActive));
            Assert.True(heart != before.heart && sparkle != before.sparkle);
        }
    }

    private static TestGame OutOfLives(int coins)
    {
        var game = TestGame.Boot(new() { LevelReached = 9, Lives = 0, Coins = coins });
        game.Open<MapView>().OnPinClick();
        game.WaitFor<BuyLivesMenuView>();
        return game;
    }

    private static void Choose(TestGame game, int option)
    {
        game.Tap($"BuyLivesButton{option}");
        game.Run(0.3f);
    }
}
