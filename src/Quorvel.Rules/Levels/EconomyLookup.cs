/*
 * Keeps the game's prices and rewards as fixed tables and draws gift boxes from them. Both public
 * generators pass their table to Draw, which picks one entry by weight using the caller's
 * generator. The boxes are built once and shared by all draws.
 */
using Nimbrasoft.Quorvel.App.Common;
using Nimbrasoft.Quorvel.App.Model;
using Nimbrasoft.Quorvel.App.Shared;
using static Nimbrasoft.Quorvel.App.Model.BoosterType;

namespace Nimbrasoft.Quorvel.App.Services;

/// <summary>Every price in coins and every reward. Prices in real money come from the store.</summary>
public static class EconomyLookup
{
    public const int SongPrice = 6;
    public const int PiggyBankCoins = 50;
    public const int PiggyBankCoinsPerLevel = 5;

    /// <summary>
    /// Keyed by booster name. A price is for the whole offer: seven LuckySwirl cost 15, against 21
    /// bought singly.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<(int Quantity, int Price)>> BoosterPriceOptions =
        new Dictionary<string, IReadOnlyList<(int, int)>>
        {
            [ProductConstants.LuckySwirl] = [(1, 3), (3, 8), (7, 15)],
            [ProductConstants.TileSwap] = [(1, 5), (3, 12), (7, 18)],
            [ProductConstants.Fire] = [(1, 5), (3, 12), (7, 18)],
            [ProductConstants.Patch] = [(1, 5), (3, 12), (7, 18)],
        };

    /// <summary>
    /// All three weigh the same, so 15, 12 and 10 coins are equally likely.
    /// </summary>
    public static readonly IReadOnlyList<(int Weight, GiftBox GiftBox)> LevelOneCompletedGiftBoxes =
    [
        (1, new(ProductConstants.GiftBox1, [Coins(15)])),
        (1, new(ProductConstants.GiftBox1, [Coins(12)])),
        (1, new(ProductConstants.GiftBox1, [Coins(10)])),
    ];

    /// <summary>
    /// The weights add up to 9, so GiftBox2 comes up in three draws of nine and each other box in
    /// one. A box may hold boosters the player does not know yet; GiftBox.WithOnlyActivatedBoosters
    /// leaves those out.
    /// </summary>
    public static readonly IReadOnlyList<(int Weight, GiftBox GiftBox)> EndOfChapterGiftBoxes =
    [
        (1, new(ProductConstants.GiftBox1, [Boost(LuckySwirl), Boost(TileSwap, 2)])),
        (3, new(ProductConstants.GiftBox2, [Boost(LuckySwirl), Boost(TileSwap), Boost(Fire), Boost(Patch)])),
        (1, new(ProductConstants.GiftBox3, [Lives(2), Boost(LuckySwirl), Boost(TileSwap), Boost(Fire), Boost(Patch)])),
        (1, new(ProductConstants.GiftBox4, [Lives(1), Boost(LuckySwirl), Boost(TileSwap), Boost(Fire), Boost(Patch)])),
        (1, new(ProductConstants.GiftBox5, [Lives(3), Boost(TileSwap)])),
        (1, new(ProductConstants.GiftBox6, [Lives(3), Boost(LuckySwirl)])),
        (1, new(ProductConstants.GiftBox7, [Lives(2), Boost(LuckySwirl), Boost(TileSwap)])),
    ];

    public static readonly IReadOnlyList<(int Lives, int Price)> LivesPriceOptions = [(1, 6), (5, 24), (10, 45), (20, 80)];

    /// <summary>The price of the first, second, … purchase of seven moves within one game.</summary>
    public static readonly IReadOnlyList<int> SevenMovesPriceOptions = [5, 10, 25, 50, 80, 100];

    /// <summary>The offers for a booster; none for an unknown name.</summary>
    public static IReadOnlyList<(int Quantity, int Price)> GetBoosterPriceOption(string boosterName) =>
        BoosterPriceOptions.GetValueOrDefault(boosterName) ?? new List<(int, int)>();

    /// <param name="random">The caller's own generator, seeded from its clock's milliseconds.</param>
    public static GiftBox GenerateRandomGiftBox(SubtractiveRandom random) => Draw(EndOfChapterGiftBoxes, random);

    public static GiftBox GenerateLevelOneRandomGiftBox(SubtractiveRandom random) => Draw(LevelOneCompletedGiftBoxes, random);

    /// <summary>
    /// Returns the table's own box, not a copy, so its Gifts array must not be changed. At least
    /// one weight must be positive, or there is no lot to pick.
    /// </summary>
    internal static GiftBox Draw(IReadOnlyList<(int Weight, GiftBox GiftBox)> table, SubtractiveRandom random)
    {
        // Each box is repeated as often as it weighs: in the chapter table lot 0 is GiftBox1, lots
        // 1 to 3 are GiftBox2 and lot 4 is GiftBox3. Reordering the rows changes what a given seed
        // draws.
        GiftBox[] lots = [.. table.SelectMany(entry => Enumerable.Repeat(entry.GiftBox, entry.Weight))];
        // Drawing changes the generator's state, so threads that share one take turns here.
        lock (random)
        {
            return lots[random.Next(lots.Length)];
        }
    }

    private static Gift Coins(int quantity) => new(GiftType.Coin, quantity);

    private static Gift Lives(int quantity) => new(GiftType.Life, quantity);

    /// <summary>
    /// The type must be passed on, since Gift throws for a booster without one.
    /// </summary>
    private static Gift Boost(BoosterType type, int quantity = 1) => new(GiftType.Booster, quantity, type);
}
