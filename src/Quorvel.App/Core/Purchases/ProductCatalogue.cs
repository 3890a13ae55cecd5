/*
 * Builds the fixed product list that PurchaseManager passes to the store. Pack and Bundle turn
 * short rows into products, and the number of payouts they create matters later: a pack has one, a
 * bundle has one for its coins and one for each booster, and PurchaseManager chooses how to grant
 * them by that count.
 */
using static Nimbrasoft.Quorvel.App.Model.BoosterType;

namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>What the store sells for money, each kind from the smallest up.</summary>
public static class ProductCatalogue
{
    private const string IdPrefix = "com.nimbrasoft.quorvel.";
    private const string Currency = "EUR";

    /// <summary>It has no payouts: it pays what the bank holds at that moment.</summary>
    public static readonly Product PiggyBank = new(ProductConstants.PiggyBankProductId, 0.99m, Currency);

    public static readonly IReadOnlyList<Product> CoinPacks =
        [Pack(15, 0.99m), Pack(50, 2.99m), Pack(100, 4.99m), Pack(220, 9.99m), Pack(500, 19.99m), Pack(1200, 39.99m)];

    public static readonly IReadOnlyList<Product> Bundles =
    [
        Bundle("pencilcase", 1.99m, coins: 20, each: 2, LuckySwirl, TileSwap),
        Bundle("repairkit", 3.99m, coins: 50, each: 4, Fire, Patch),
        Bundle("craftbox", 7.99m, coins: 120, each: 5, LuckySwirl, TileSwap, Fire, Patch),
        Bundle("workshop", 16.99m, coins: 300, each: 14, LuckySwirl, TileSwap, Fire, Patch),
    ];

    /// <summary>
    /// Static fields are initialised in the order they are written, so this has to stay below the
    /// lists it spreads.
    /// </summary>
    public static readonly IReadOnlyList<Product> All = [PiggyBank, .. CoinPacks, .. Bundles];

    /// <summary>
    /// The quantity is part of the id: Pack(50, 2.99m) ends in "coins50", so a changed quantity
    /// makes a different product.
    /// </summary>
    private static Product Pack(int coins, decimal price) => new($"{IdPrefix}coins{coins}", price, Currency, Coins(coins));

    /// <summary>
    /// The quantity in each applies to every booster, not to their sum: "repairkit" holds 50 coins,
    /// 4 Fire and 4 Patch.
    /// </summary>
    private static Product Bundle(string name, decimal price, int coins, int each, params BoosterType[] boosters) => new(
        IdPrefix + name,
        price,
        Currency,
        [Coins(coins), .. boosters.Select(booster => new PayoutDefinition(PayoutType.Item, $"{booster}", each))]);

    private static PayoutDefinition Coins(int quantity) => new(PayoutType.Currency, ProductConstants.Coin, quantity);
}
