using Nimbrasoft.Quorvel.App.Services;
using Player = Nimbrasoft.Quorvel.App.Model.Player;

namespace Nimbrasoft.Quorvel.Rules.Tests;

public class EconomyTests
{
    [Theory]
    [InlineData(6, BoosterType.LuckySwirl)]
    [InlineData(15, BoosterType.TileSwap)]
    [InlineData(61, BoosterType.Fire)]
    [InlineData(116, BoosterType.Patch)]
    public void ABoosterIsAwardedUntilItIsKnownAndGiftedOnlyThen(int level, BoosterType type)
    {
        // The property name is built from the booster's name, so the enum names and the Activated
        // properties must stay in step.
        var knower = Json.Read<Player>($$"""{"{{type}}Activated":true}""");
        var box = EconomyLookup.EndOfChapterGiftBoxes[2].GiftBox;

        Assert.Equal(new Booster(type, 2, isEnabled: true), LevelLookUp.GetAwardedBooster(level, new Player()));
        Assert.Null(LevelLookUp.GetAwardedBooster(level, knower));
        Assert.Null(LevelLookUp.GetAwardedBooster(level + 1, new Player()));
        // The third box holds Life 2 and one of each booster. Filtering drops the three unknown
        // boosters and keeps the lives.
        Assert.Equal($"giftBox3: Life 2, {type} 1", Describe(box.WithOnlyActivatedBoosters(new PlayerSource(knower))));
    }

    /// <summary>
    /// The range runs from -60 to 89. Due levels after 2 are one above a multiple of 25, but 1 and
    /// negative fits such as -24 must not count.
    /// </summary>
    [Fact]
    public void GiftsAreDueAfterTheFirstLevelAndEachChapter() =>
        Assert.Equal([2, 26, 51, 76], Enumerable.Range(-60, 150).Where(LevelLookUp.CanGiftRewards));

    [Fact]
    public void BoxesAreDrawnByWeight()
    {
        const string each = "LuckySwirl 1, TileSwap 1, Fire 1, Patch 1";
        // One entry stands for one of nine equal lots, so giftBox2 with its three entries has
        // weight 3 and the others 1. Reordering the boxes breaks this list.
        string[] expected =
        [
            "giftBox1: LuckySwirl 1, TileSwap 2", $"giftBox2: {each}", $"giftBox2: {each}", $"giftBox2: {each}",
            $"giftBox3: Life 2, {each}", $"giftBox4: Life 1, {each}", "giftBox5: Life 3, TileSwap 1",
            "giftBox6: Life 3, LuckySwirl 1", "giftBox7: Life 2, LuckySwirl 1, TileSwap 1",
        ];

        var drawn = expected.Select((_, lot) => EconomyLookup.Draw(EconomyLookup.EndOfChapterGiftBoxes, new Rigged(lot, 9)));

        Assert.Equal(expected, drawn.Select(Describe));
        Assert.Contains(Describe(EconomyLookup.GenerateRandomGiftBox(new SubtractiveRandom(1))), expected);
        Assert.Matches("^giftBox1: Coin (15|12|10)$", Describe(EconomyLookup.GenerateLevelOneRandomGiftBox(new SubtractiveRandom(2))));
    }

    [Fact]
    public void GiftsBecomePayouts()
    {
        // The undefined gift type 9 is left out of the payouts without an error, and the others
        // keep their order.
        var box = new GiftBox(
            "id",
            [new(GiftType.Life, 3), new(GiftType.Booster, 1, BoosterType.Fire), new((GiftType)9, 1), new(GiftType.Coin, 15)]);

        Assert.Equal(
            [("Item", "Life", 3), ("Item", "Fire", 1), ("Currency", "Coin", 15)],
            Payout.ConvertFromGiftBox(box).Select(payout => (payout.Type, payout.SubType, payout.Quantity)));
    }

    [Fact]
    public void ABoosterGiftMustNameABooster()
    {
        // The constructor accepts an undefined booster value and refuses only a missing one; the
        // undefined value fails later, when the box is filtered.
        var box = new GiftBox("id", [new(GiftType.Booster, 1, (BoosterType)9)]);

        Assert.Throws<ArgumentNullException>("boosterType", () => new Gift(GiftType.Booster, 1));
        Assert.Throws<ArgumentException>(() => box.WithOnlyActivatedBoosters(new PlayerSource(new())));
    }

    [Fact]
    public void EveryBoosterHasOffersUnderItsExactName()
    {
        var offers = Enum.GetNames<BoosterType>().Select(EconomyLookup.GetBoosterPriceOption);

        Assert.Equal([(7, 15), (7, 18), (7, 18), (7, 18)], offers.Select(list => list[2]));
        // Names are case-sensitive, and an unknown one gives an empty list, not an exception.
        Assert.Empty(EconomyLookup.GetBoosterPriceOption("fire"));
    }

    [Fact]
    public void NineLevelsFillThePiggyBank() =>
        Assert.Equal((5, EconomyLookup.PiggyBankCoins), (new PiggyBankContent(0).Coins, new PiggyBankContent(9).Coins));

    private static string Describe(GiftBox box) =>
        $"{box.Id}: {string.Join(", ", box.Gifts.Select(gift => $"{gift} {gift.Quantity}"))}";

    private sealed class PlayerSource(Player player) : IPlayerSource
    {
        public Player GetPlayer() => player;
    }

    private sealed class Rigged(int lot, int lots) : SubtractiveRandom(0)
    {
        /// <summary>
        /// The sample is the middle of a lot, which keeps rounding away from the borders: lot 0 of
        /// 9 gives about 0.056 and lot 8 about 0.944.
        /// </summary>
        protected override double Sample() => (lot + 0.5) / lots;
    }
}
