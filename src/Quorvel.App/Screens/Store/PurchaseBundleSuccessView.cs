namespace Nimbrasoft.Quorvel.App.Screens.Store;

/// <summary>Shows the coins and boosters that a purchase has brought.</summary>
public sealed class PurchaseBundleSuccessView : OverlayView
{
    public Text CoinAmountText = null!;
    public Text LuckySwirlText = null!;
    public Text TileSwapText = null!;
    public Text FireText = null!;
    public Text PatchText = null!;
    public Image Prize = null!;

    public void Intialize(Product product)
    {
        Prize.Picture = ProductLayout.PictureOf(product);
        Show(CoinAmountText, product.PayoutsOf(PayoutType.Currency).FirstOrDefault());
        Show(LuckySwirlText, Item(ProductConstants.LuckySwirl));
        Show(TileSwapText, Item(ProductConstants.TileSwap));
        Show(FireText, Item(ProductConstants.Fire));
        Show(PatchText, Item(ProductConstants.Patch));

        PayoutDefinition? Item(string name) => product.PayoutsOf(PayoutType.Item).LastOrDefault(item => item.Subtype == name);
    }

    /// <summary>What the bundle does not hold is hidden, with the picture that goes with its amount.</summary>
    private static void Show(Text amount, PayoutDefinition? payout)
    {
        amount.Value = payout?.QuantityText() ?? "";
        amount.SceneObject.Parent!.IsActive = payout is not null;
    }
}
