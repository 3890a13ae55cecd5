namespace Nimbrasoft.Quorvel.App.Screens.Store;

/// <summary>Shows the coins that a purchase has brought.</summary>
public sealed class PurchaseCoinsSuccessView : OverlayView
{
    public Text CoinAmountText = null!;
    public Image Prize = null!;

    public void Intialize(Product product) => Show(product, product.Payouts[0].QuantityText());

    /// <summary>For the coins out of the piggy bank.</summary>
    public void Intialize(int coins) => Show(ProductCatalogue.PiggyBank, $"{coins}");

    private void Show(Product product, string amount) =>
        (Prize.Picture, CoinAmountText.Value) = (ProductLayout.PictureOf(product), amount);
}
