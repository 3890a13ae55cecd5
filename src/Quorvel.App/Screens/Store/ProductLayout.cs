namespace Nimbrasoft.Quorvel.App.Screens.Store;

/// <summary>What a product looks like, wherever it is shown.</summary>
internal static class ProductLayout
{
    private static readonly Dictionary<string, Picture> Pictures = new(
    [
        new(ProductCatalogue.PiggyBank.Id, Art.PiggyBank),
        .. Numbered(ProductCatalogue.CoinPacks, "items/coins"),
        .. Numbered(ProductCatalogue.Bundles, "store/bundle"),
    ]);

    /// <summary>A product from outside the catalogue gets a heap of coins.</summary>
    public static Picture PictureOf(Product product) => Pictures.GetValueOrDefault(product.Id, Art.At("items/coins-3"));

    /// <summary>The payouts side by side.</summary>
    public static SceneObject Goods(Product product, float size) =>
        Kit.Row(size / 7, [.. product.Payouts.Select(payout => Good(PictureOf(payout), size, payout.QuantityText()))]);

    /// <summary>A picture over its amount.</summary>
    public static SceneObject Good(Picture picture, float size, string amount = "") =>
        Kit.Column(0, Kit.Picture(picture, size), Kit.Word("Amount", size * 0.48f, amount).Bold());

    /// <summary>A picture that pops up before a sunburst, under confetti.</summary>
    public static SceneObject Prize(out Image image)
    {
        var prize = Kit.Picture(Art.Coin, 38).Bind(out image);
        var pop = new Clip(0.5f).Scale(prize, (0, 0.3f), (0.5f, 1, Curve.Overshoot));
        return new SceneObject("Prize", Effects.Rays(54), prize, Effects.Confetti()).Sized(54, 46).With(new Animator(pop));
    }

    private static Picture PictureOf(PayoutDefinition payout) =>
        Enum.TryParse(payout.Subtype, out BoosterType booster) ? Art.Boosters[(int)booster] : Art.Coin;

    private static IEnumerable<KeyValuePair<string, Picture>> Numbered(IEnumerable<Product> products, string path) =>
        products.Select((product, index) => KeyValuePair.Create(product.Id, Art.At($"{path}-{index + 1}")));
}
