/*
 * Builds the popups for a purchase and for a local sign-in, both wired to the sheet's Confirm and
 * OnBackNavigationRequested, so the cancel button and back navigation give the same answer.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Store;

internal static class ConfirmationSheetLayout
{
    public static SceneObject Purchase(ConfirmationSheet sheet, Product product) => Kit.Popup(
        nameof(ConfirmationSheet),
        Kit.Label("ConfirmPurchaseTitle", 62, 7, Theme.HeadingSize).Bold(),
        Kit.Picture(ProductLayout.PictureOf(product), 30),
        Contents(product),
        Kit.Word("Price", Theme.TitleSize, product.PriceText()).Bold(),
        Notice("NoMoneyChargedText"),
        Kit.YesNo(sheet.Confirm, sheet.OnBackNavigationRequested, "BuyText", "CancelText"));

    public static SceneObject SignIn(ConfirmationSheet sheet, string provider) => Kit.Popup(
        nameof(ConfirmationSheet),
        Kit.Label($"SignInWith{provider}Text", 62, 7, Theme.HeadingSize).Bold(),
        Kit.Picture(Art.At("items/avatar"), 26),
        Notice("LocalAccountText"),
        Kit.YesNo(sheet.Confirm, sheet.OnBackNavigationRequested, "SignInText", "CancelText"));

    /// <summary>
    /// The first match wins. The piggy bank is told by its id and gets a caption without an amount,
    /// whatever its payouts are. A product with exactly one payout, in currency, shows that amount
    /// as a price. Two payouts, or a single booster, fall through to the row of goods.
    /// </summary>
    private static SceneObject Contents(Product product) => product switch
    {
        { Id: ProductConstants.PiggyBankProductId } => Kit.Caption("PiggyBankProductText").Bold(),
        { Payouts: [{ Type: PayoutType.Currency } coins] } =>
            Kit.Price(out _).Tune<Text>(text => text.Value = coins.QuantityText()),
        _ => ProductLayout.Goods(product, 11),
    };

    private static SceneObject Notice(string key) => Kit.Well(66, 0, Theme.Sky)
        .Containing(Kit.Row(2.5f, Kit.Disc("info", Theme.Desk, 7), Kit.Caption(key, 4, width: 51).Aligned(Anchor.Left)))
        .With(new StackLayout(Axis.Vertical) { FitsLength = true, Padding = (3, 3) });
}
