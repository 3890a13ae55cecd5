/*
 * Drives the reward screens of a booted game: the won level, the piggy bank and the end-of-chapter
 * gift. Each test boots a prepared player, brings up a view, and compares what it shows with what
 * the player holds. Payment and animation are checked apart, because the record changes before the
 * coins on screen arrive.
 */
namespace Nimbrasoft.Quorvel.App.Tests.Rewards;

public sealed class RewardTests
{
    [Theory]
    [InlineData(31, 3, true, "Beautifully done!")]
    [InlineData(31, 2, false, "Well played!")]
    [InlineData(25, 3, false, "Beautifully done!")]
    [InlineData(25, 1, false, "You made it!")]
    public void AWinIsPraisedByItsStarsAndAFirstThreeStarWinIsDepositedWithAShowThatCannotBeSkipped(int level, int stars, bool deposits, string praise)
    {
        using var game = TestGame.Boot(new() { LevelReached = 31 });
        game.Open<MapView>();
        var view = game.Open<LevelWonView>(won => won.Setup(TestGame.WonWith(stars), level));
        Assert.Equal((stars, praise), (view.StarsPanel.Children.Count(star => star.IsActive), view.WonText.Value));
        // Only level 31 with three stars is deposited; 31 with two stars and 25 with three both
        // leave the bank empty.
        Assert.Equal(deposits ? [level] : [], game.Player.PiggyBank);
        Assert.Equal(!deposits, game.IsVisible("NextButton"));
        if (deposits)
        {
            // Back must not close the view while the deposit is being shown, when the button is
            // still hidden.
            game.Back();
            Assert.Same(view, game.TopView);
            game.Run(5);
            Assert.Equal((5, 4), (TimesHeard(game, AudioClips.CoinFallEffect), TimesHeard(game, AudioClips.PiggyBankShakeEffect)));
        }

        game.Tap("NextButton");
        Assert.NotSame(view, game.TopView);
    }

    /// <summary>
    /// A bank of n levels pays 5 × n + 5 coins, with n capped at nine: 1 gives 10, while 9 and 11
    /// both give 50.
    /// </summary>
    [Theory]
    [InlineData(1, "10/50", 10, 10)]
    [InlineData(9, "50/50", 50, 15)]
    [InlineData(11, "50/50", 50, 15)]
    public void ABankShowsWhatItPaysAndItsCoinsFlyToTheCounter(int levels, string shown, int paid, int flights)
    {
        using var game = BootWithBank(levels);
        var view = game.Open<PiggyBankView>(bank => bank.SetProgress());
        Assert.Equal((shown, Math.Min(levels, 9)), (view.CoinsInPiggyBank.Value, view.CompletedLevels.Count(mark => mark.IsActive)));

        view.BreakPiggyBankAfterPaying();
        game.Back();
        // The player is paid at once, but the counter still reads 3 until the coins land, and Back
        // is refused meanwhile.
        Assert.Equal((3 + paid, "3", view), (game.Player.Coins, game.TextOf("Coins"), game.TopView));

        game.WaitFor<MapView>();
        Assert.Equal(($"{3 + paid}", flights), (game.TextOf("Coins"), TimesHeard(game, AudioClips.CoinDropEffect)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2.5f)]
    public void LeavingABreakingBankLosesNothingAndLeavesTheCounterAndThePopupWorking(float seconds)
    {
        using var game = BootWithBank(levels: 4);
        // Counted before the bank breaks, so that coins left behind on the stage would show as
        // extra children.
        var topLevelObjects = game.World.Stage.Children.Length;
        game.Views.NavigateToView<PiggyBankView>().BreakPiggyBankWhenFull();
        game.Run(seconds);
        game.Open<HomeView>();

        game.Open<MapView>();
        game.Application.PlayerService.BuyCoins(100);
        // Four levels pay 5 × 4 + 5 = 25, so the counter ends at 3 + 25 + 100 = 128 however early
        // the view was left.
        Assert.Equal(("128", topLevelObjects), (game.TextOf("Coins"), game.World.Stage.Children.Length));
        game.Tap("PiggyBankButton");
        game.WaitFor<PiggyBankView>();
        game.Tap("HowItWorksButton");
        game.Back();
        Assert.IsType<MapView>(game.TopView);
    }

    [Fact]
    public void AChapterGiftHoldsOnlyKnownBoostersAndIsPaidAsShownOnceItHasLanded()
    {
        using var game = TestGame.Boot(new()
        {
            LevelReached = 51,
            Boosters = new() { [BoosterType.LuckySwirl] = 0, [BoosterType.TileSwap] = 0 },
            Adjust = player => player.GiftLevel = 26,
        });
        game.Open<MapView>();
        var view = game.WaitFor<EndOfChapterGiftView>();
        game.Tap("GiftBox2");
        game.Back();
        Assert.Equal((view, 26), (game.TopView, game.Player.GiftLevel));

        game.RunUntil(() => game.IsVisible("OkButton"));
        var amounts = view.GiftItems.Where(cell => cell.IsActive).Select(cell => int.Parse(cell.FindAllBelow<Text>().Last().Value));
        // Images and amounts are paired by position, so both sequences must keep the same order.
        var shown = view.Content.Children.Select(image => image.Name).Zip(amounts);
        // Both boosters started at zero and lives are counted from 5, so what remains is the gain;
        // zero gains are dropped because only active cells were read.
        var gained = game.Player.Inventory!.Append(new("Life", game.Player.Lives - 5)).Where(stock => stock.Value > 0);
        Assert.Equal(shown.Order(), gained.Select(stock => ($"Gift Image ({stock.Key})", stock.Value)).Order());
        Assert.Equal(["LuckySwirl", "TileSwap"], game.Player.Inventory!.Keys.Order());

        game.Tap("OkButton");
        game.Run(2);
        Assert.IsType<MapView>(game.TopView);
    }

    private static TestGame BootWithBank(int levels)
    {
        // Levels count up from 26, so four of them are 26 to 29.
        var game = TestGame.Boot(new() { LevelReached = 40, Coins = 3, Adjust = player => player.PiggyBank = [.. Enumerable.Range(26, levels)] });
        game.Open<MapView>();
        return game;
    }

    private static int TimesHeard(TestGame game, string key) => game.Machine.Audio.Played.Count(played => played == key);
}
