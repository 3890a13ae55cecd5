/*
 * Holds the string keys that price tables, level thresholds and gift boxes share.
 */
namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>The names of what can be bought or given.</summary>
public static class ProductConstants
{
    public const string Coin = "Coin";
    /// <summary>
    /// The booster names must match the members of BoosterType, case included, because LevelLookUp
    /// parses them into that enum to award a booster.
    /// </summary>
    public const string LuckySwirl = "LuckySwirl";
    public const string Fire = "Fire";
    public const string TileSwap = "TileSwap";
    public const string Patch = "Patch";

    public const string GiftBox1 = "giftBox1";
    public const string GiftBox2 = "giftBox2";
    public const string GiftBox3 = "giftBox3";
    public const string GiftBox4 = "giftBox4";
    public const string GiftBox5 = "giftBox5";
    public const string GiftBox6 = "giftBox6";
    public const string GiftBox7 = "giftBox7";
    public const string GiftBox8 = "giftBox8";

    public const string PiggyBankProductId = "com.nimbrasoft.quorvel.piggybank";
}
