/*
 * Checks coins, lives, boosters, gifts, songs and the piggy bank at the level of the services,
 * without screens. Start gives each test the same player, on which device and backend agree and
 * whose published topics have been cleared. An operation changes the local record at once and
 * notes the difference in PendingChange for the backend. Tests that read what the backend received
 * call Settle first, since requests finish later than the operation.
 */
using Newtonsoft.Json;

namespace Nimbrasoft.Quorvel.App.Tests;

public sealed class EconomyTests
{
    /// <summary>
    /// An attribute cannot hold a delegate, so the theory rows pick an operation by its key.
    /// </summary>
    private static readonly Dictionary<string, Action<ServiceHost>> Operations = new()
    {
        ["lose a life"] = host => host.Players.LoseLife(),
        ["replenish"] = host => host.Players.ReplenishLives(4),
        ["buy lives"] = host => host.Players.BuyLives("MapView", price: 10, lives: 5),
        ["spend twice"] = host => Assert.True(host.Players.SpendCoins(4) && host.Players.SpendCoins(6)),
        ["buy a bundle"] = host => host.Players.BuyBundle(0, new Dictionary<string, int> { ["Fire"] = 2, ["Patch"] = 1 }),
        ["buy boosters"] = host => host.Players.BuyVirtualBooster("GameView", "Patch", quantity: 3, price: 9),
        ["use one too many"] = host => Array.ForEach(["Fire", "Fire"], host.Players.UseBooster),
        ["take a gift"] = host => host.Players.AddGift(
            new GiftBox("box", [new(GiftType.Coin, 3), new(GiftType.Life, 1), new(GiftType.Booster, 2, BoosterType.Fire)])),
    };

    /// <summary>
    /// The pending JSON holds signed differences and not totals: spending 4 and then 6 becomes one
    /// change of -10. Using Fire twice with one in stock stops the stock at 0 but notes -2.
    /// Replenished lives also count as gifted, while bought lives do not.
    /// </summary>
    [Theory]
    [InlineData("lose a life", "10 coins, 2 lives, 0 gifted, [Fire, 1]", "{'Lives':-1}", null)]
    [InlineData("replenish", "10 coins, 7 lives, 4 gifted, [Fire, 1]", "{'Lives':4}", null)]
    [InlineData("spend twice", "0 coins, 3 lives, 0 gifted, [Fire, 1]", "{'Coins':-10}", null)]
    [InlineData("use one too many", "10 coins, 3 lives, 0 gifted, [Fire, 0]", "{'Inventory':{'Fire':-2}}", null)]
    [InlineData(
        "buy a bundle", "10 coins, 3 lives, 0 gifted, [Fire, 3][Patch, 1]", "{'Coins':0,'Inventory':{'Fire':2,'Patch':1}}", null)]
    [InlineData("buy lives", "0 coins, 8 lives, 0 gifted, [Fire, 1]", "{'Coins':-10,'Lives':5}",
        "VirtualPurchase {'Source':'MapView','Name':'Lives','Count':5,'Price':10}")]
    [InlineData("buy boosters", "1 coins, 3 lives, 0 gifted, [Fire, 1][Patch, 3]", "{'Coins':-9,'Inventory':{'Patch':3}}",
        "VirtualPurchase {'Source':'GameView','Name':'Patch','Count':3,'Price':9}")]
    [InlineData("take a gift", "13 coins, 4 lives, 0 gifted, [Fire, 3]", "{'Coins':3,'Lives':1,'Inventory':{'Fire':2}}",
        "EndOfChapterGift {'Level':1,'GiftId':'box','Payouts':[{'Type':'Currency','SubType':'Coin','Quantity':3},"
        + "{'Type':'Item','SubType':'Life','Quantity':1},{'Type':'Item','SubType':'Fire','Quantity':2}]}")]
    public void AnOperationChangesTheRecordAndNotesTheDifference(string operation, string record, string pending, string? logged)
    {
        using var host = Start();

        Operations[operation](host);

        var player = host.Player;
        var boosters = string.Concat(player.Inventory!);
        Assert.Equal(record, $"{player.Coins} coins, {player.Lives} lives, {player.GiftedLives} gifted, {boosters}");
        // Read before settling, while the difference is still pending and not yet on its way as a
        // sent change.
        Assert.Equal(pending, Json(player.PendingChange));
        host.Settle();
        // SingleOrDefault gives null when no event was sent and throws when there is more than
        // one.
        Assert.Equal(logged, Events(host).SingleOrDefault());
    }

    [Fact]
    public void AnOperationWhoseCheckFailsLeavesNoTrace()
    {
        // With no lives, 10 coins and only Fire in stock, each call below falls short: every price
        // is 11, one coin too many.
        using var host = Start().Having(player => player.Lives = 0);
        // Requests from the start are dropped, so that an empty list speaks for the operations
        // alone.
        host.Backend.Requests.Clear();

        host.Players.LoseLife();
        host.Players.BuyLives("MapView", price: 11, lives: 1);
        host.Players.BuyVirtualBooster("GameView", "Fire", quantity: 1, price: 11);
        host.Players.BuySongs("SoundtracksStoreView", price: 11, [AudioClips.AuroraMusic]);
        host.Players.UseBooster("Patch");
        host.App.PiggyBankService.BreakPiggyBank();
        // Both calls must return false; the second runs only because the first did.
        Assert.False(host.Players.SpendCoins(11) || host.App.PiggyBankService.TryAddCoins(level: 30, stars: 3));
        host.Settle();

        Assert.Empty(host.Published);
        Assert.Empty(host.Backend.Requests);
    }

    [Fact]
    public void OnlyWhatChangedIsPublished()
    {
        using var host = Start();

        host.Players.BuyLives("MapView", price: 1, lives: 1);
        host.Players.BuySongs("SoundtracksStoreView", price: 0, [AudioClips.AuroraMusic, AudioClips.ZeroGravityMusic]);
        host.Players.ChangeSelectedSong(AudioClips.AuroraMusic);

        // Songs bought for a price of 0 leave the coins unchanged, so Player/Coins appears just
        // once, for the lives.
        Assert.Equal(
            ["Player", "Player/Coins", "Player/Lives", "Player/AvailableSongs", "Player", "Player", "Player/SelectedSong"],
            host.Published);
        // The player already held ZeroGravityMusic, so buying both songs adds only AuroraMusic at
        // the end.
        Assert.Equal([AudioClips.ZeroGravityMusic, AudioClips.AuroraMusic], host.Player.AvailableSongs);
    }

    [Fact]
    public void OnlyAnAwardIntroducesABooster()
    {
        using var host = Start();
        var boosters = Enum.GetValues<BoosterType>();
        foreach (var (index, booster) in boosters.Index())
        {
            host.Players.BuyBooster($"{booster}", 1);
            Assert.False(host.Player.IsActivated(booster));
            host.Players.AwardBooster($"{booster}", 2);
            // After the pass at index 1, for example, exactly the first two kinds are activated,
            // so an award introduces its own kind and no other.
            Assert.Equal(boosters[..(index + 1)], boosters.Where(kind => host.Player.IsActivated(kind)));
        }
    }

    [Fact]
    public void ThePiggyBankIsOfferedAfterLevel25AndTakesEachNewThreeStarLevelOnce()
    {
        using var host = Start();
        var bank = host.App.PiggyBankService;
        // Reaching level 25 offers no bank, and reaching 26 does. These calls also record three
        // stars for level 27 and two for level 28, which matters for the deposits below.
        host.Players.UpdateLevelProgress(levelReached: 25, level: 27, starsAchieved: 3);
        Assert.True(bank is { ActivatePiggyBank: false, PiggyBankContent: null });
        host.Players.UpdateLevelProgress(levelReached: 26, level: 28, starsAchieved: 2);
        Assert.True(bank.ActivatePiggyBank);

        bank.IsActive = true;
        (int Level, int Stars)[] wins = [(25, 3), (26, 2), (26, 3), (26, 3), (27, 3), (28, 3)];

        // Level 25 comes too early, 26 with two stars falls short, a second 26 is already in the
        // bank, and 27 had its three stars before. Level 28 had only two, so its three stars are
        // new.
        Assert.Equal([(26, 3), (28, 3)], wins.Where(win => bank.TryAddCoins(win.Level, win.Stars)).ToList());
        // Two levels are worth 5 × 2 + 5 = 15 coins.
        Assert.True(bank is { ActivatePiggyBank: false, PiggyBankContent.Coins: 15 });
        host.Settle();
        Assert.Equal("PiggyBankDeposit {'Level':28,'Count':2,'Coins':15}", Events(host).Last());
    }

    /// <summary>
    /// The bank pays 5 × min(n, 9) + 5: an empty one pays 5, eight levels pay 45, and twelve pay 50
    /// and leave the three highest.
    /// </summary>
    [Theory]
    [InlineData(0, false, 5)]
    [InlineData(8, false, 45)]
    [InlineData(9, true, 50)]
    [InlineData(12, true, 50, 37, 36, 35)]
    public void BreakingThePiggyBankPaysForItsNineLowestLevels(int deposits, bool isFull, int paid, params int[] left)
    {
        // The levels are stored from high to low, so taking the first nine instead of the lowest
        // nine would fail.
        using var host = Start().Having(player =>
            (player.PiggyBankActivated, player.PiggyBank) = (true, [.. Enumerable.Range(26, deposits).Reverse()]));
        Assert.Equal(isFull, host.App.PiggyBankService.IsFull());

        host.App.PiggyBankService.BreakPiggyBank();

        Assert.Equal(10 + paid, host.Player.Coins);
        Assert.Equal(left, host.Player.PiggyBank);
        host.Settle();
        // The server may hold no list when nothing is left, which counts as empty, and its order
        // does not matter.
        Assert.Equal(left, host.ServerPlayer!.PiggyBank?.OrderDescending().ToArray() ?? []);
    }

    private static ServiceHost Start() => new ServiceHost().Start().Having(player =>
        (player.Coins, player.Lives, player.GiftedLives, player.Inventory) = (10, 3, 0, new() { ["Fire"] = 1 }));

    /// <summary>
    /// Single quotes keep the expected JSON readable within C# strings.
    /// </summary>
    private static string Json(object? value) =>
        JsonConvert.SerializeObject(value, JsonSettings.SerializerSettings).Replace('"', '\'');

    private static IEnumerable<string> Events(ServiceHost host) =>
        host.Backend.Received<AnalyticsEvent>().Select(sent => $"{sent.Type} {Json(sent.Params)}");
}
