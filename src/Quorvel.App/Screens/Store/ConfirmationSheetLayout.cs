namespace Nimbrasoft.Quorvel.App.Screens.Store;

internal static class ConfirmationSheetLayout
{
    public static SceneObject Purchase(ConfirmationSheet sheet, Product product) => Kit.Popup(
        nameof(ConfirmationSheet),
        Kit.Caption("ConfirmPurchaseTitle", Theme.HeadingSize).Bold(),
        Kit.Picture(ProductLayout.PictureOf(product), 30),
        product == ProductCatalogue.PiggyBank ? Kit.Caption("PiggyBankProductText").Bold() : ProductLayout.Goods(product, 11),
        Kit.Word("Price", Theme.TitleSize, product.PriceText()).Bold(),
        Notice("NoMoneyChargedText"),
        Kit.YesNo(sheet.Confirm, sheet.OnBackNavigationRequested, "BuyText", "CancelText"));

    public static SceneObject SignIn(ConfirmationSheet sheet, string provider) => Kit.Popup(
        nameof(ConfirmationSheet),
        Kit.Caption($"SignInWith{provider}Text", Theme.HeadingSize).Bold(),
        Kit.Picture(Art.At("items/avatar"), 26),
        Notice("LocalAccountText"),
        Kit.YesNo(sheet.Confirm, sheet.OnBackNavigationRequested, "SignInText", "CancelText"));

    private static SceneObject Notice(string key) => Kit.Well(66, 0, Theme.Sky)
        .Containing(Kit.Row(2.5f, Kit.Disc("info", Theme.Desk, 7), Kit.Caption(key, 4, width: 51).Aligned(Anchor.Left)))
        .With(new StackLayout(Axis.Vertical) { FitsLength = true, Padding = (3, 3) });
}
