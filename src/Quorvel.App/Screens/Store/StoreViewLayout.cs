/*
 * Builds the store's screen from the product catalogue: the piggy bank, the coin packs in rows,
 * then the bundles, all in one scroller. The shelves are built first, because the view's sparkles
 * are collected from them before they go into the screen. Price buttons add themselves to the
 * view's list and raise its busy indicator when a purchase starts. The other fields are filled
 * along the way for the view to update on each visit.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Store;

internal static class StoreViewLayout
{
    private const float ShelfWidth = 94;
    /// <summary>
    /// Seven packs would give rows of three, three and one.
    /// </summary>
    private const int PacksPerRow = 3;

    // The name and the colour of each bundle of the catalogue.
    private static readonly (string Key, Color Color)[] BundleLooks =
    [
        ("PencilCaseBundleText", Theme.Sky),
        ("RepairKitBundleText", Theme.Lime),
        ("CraftBoxBundleText", Theme.Pink),
        ("WorkshopBundleText", Theme.Lemon),
    ];

    public static SceneObject Build(StoreView view)
    {
        var shelves = Shelves(view);
        // The sparkles come from the showcases, one for each coin pack and each bundle, and the
        // piggy bank has none. Packs and bundles together must therefore make up the ten that the
        // view's random picks count on. The order matters too, as the view takes a low index to be
        // near the top.
        view.Sparkles = [.. shelves.SelfAndDescendants().Where(item => item.Name == "Sparkle")];
        return Kit.Screen(
            Kit.Scroller(shelves).Stretched(0, Theme.TopBarHeight - 2, 0, 0).Bind(out view.StoreScroller),
            Kit.Picture(Art.At("store/awning"), 100).Docked(Anchor.Top, 0, 3 - Theme.TopBarHeight).Blocking(),
            Kit.TopBar(
                Kit.IconButton("BackButton", "back", view.NavigateBack, Theme.Desk).Docked(Anchor.Left),
                Kit.Row(1, Kit.CoinCounter(null), Kit.LivesCounter().Tune<Button>(add => view.AddLivesButton = add.SceneObject)),
                Kit.IconButton("SettingsButton", "gear", view.OnGoToSettingsView, Theme.Desk)
                    .Docked(Anchor.Right)
                    .As(out view.SettingsButton)),
            Kit.Layer("Busy", Kit.Card(22, 22).Containing(Kit.Spinner())).Blocking().Hidden().As(out view.BusyIndicator));
    }

    /// <summary>
    /// Zip pairs bundles with looks by position and stops at the shorter list. A fifth bundle would
    /// not be shown until BundleLooks has a fifth entry, and a new order in the catalogue needs the
    /// same order there.
    /// </summary>
    private static SceneObject Shelves(StoreView view) => Kit.Column(
        2.5f,
        [
            Kit.Space(12),
            PiggyBank(view).As(out view.PiggyBankOffer),
            Heading("CoinsTitle"),
            .. ProductCatalogue.CoinPacks.Select(pack => CoinPack(view, pack)).Chunk(PacksPerRow).Select(row => Kit.Row(2, row)),
            Heading("BundlesTitle"),
            .. ProductCatalogue.Bundles.Zip(BundleLooks, (bundle, look) => Bundle(view, bundle, look.Key, look.Color)),
            Kit.Space(2),
        ]);

    private static SceneObject Heading(string key) => Kit.Surface(Art.Ribbon, 54, 10.5f)
        .Containing(Kit.Label(key, 38, 8, Theme.HeadingSize).Bold().Inked(Color.White).At(0, 0.7f));

    /// <summary>
    /// The coins have no amount yet. The view writes it on each visit and hides the whole offer
    /// when there is nothing to sell.
    /// </summary>
    private static SceneObject PiggyBank(StoreView view) => Kit.Scrap(ShelfWidth, 28).Named("PiggyBankOffer").Containing(
        Kit.Picture(Art.PiggyBank, 24).At(Anchor.Left, 16, 0.5f),
        Kit.Label("PiggyBankProductText", 59, 8, 5.2f).Bold().Aligned(Anchor.Left).Docked(Anchor.TopLeft, 31, -3),
        Kit.Price(out view.PiggyBankCoinsText).Docked(Anchor.BottomLeft, 31, 5),
        PriceButton(view, ProductCatalogue.PiggyBank).Docked(Anchor.BottomRight, -4, 4));

    /// <summary>
    /// Only the first payout is shown, so a coin pack needs at least one and should carry its coins
    /// there.
    /// </summary>
    private static SceneObject CoinPack(StoreView view, Product pack) => Kit.Scrap(30, 43).Containing(
        Showcase(pack, 21).At(0, 9),
        Kit.Value("Amount", 24, 7, Theme.HeadingSize, pack.Payouts[0].QuantityText()).Bold().At(0, -4.8f),
        PriceButton(view, pack).Docked(Anchor.Bottom, 0, 2.8f));

    private static SceneObject Bundle(StoreView view, Product bundle, string nameKey, Color color) =>
        Kit.Scrap(ShelfWidth, 35).Containing(
            Kit.Well(29, 28, color).Docked(Anchor.Left, 3.5f).Containing(Showcase(bundle, 25)),
            Kit.Label(nameKey, 30, 11, 5.2f).Bold().Aligned(Anchor.Left).Docked(Anchor.TopLeft, 35, -3.5f),
            PriceButton(view, bundle).Docked(Anchor.TopRight, -3.5f, -4),
            ProductLayout.Goods(bundle, 9.6f).Docked(Anchor.BottomLeft, 35, 2.8f));

    /// <summary>
    /// The sparkle's offset grows with the picture, so it keeps its place: a size of 25 puts it at
    /// 7 and 6 from the middle, and 21 at 5.88 and 5.04. It stays hidden until the view lights it.
    /// </summary>
    private static SceneObject Showcase(Product product, float size) => Kit.Picture(ProductLayout.PictureOf(product), size)
        .Containing(Effects.Sparkle(14).At(size * 0.28f, size * 0.24f).Hidden());

    /// <summary>
    /// The indicator is looked up only when a purchase starts. That matters because the shelves are
    /// built before Build has set BusyIndicator.
    /// </summary>
    private static SceneObject PriceButton(StoreView view, Product product) =>
        Kit.PriceButton(product, width: 25, height: 10, onPurchasing: () => view.BusyIndicator.IsActive = true)
            .Tune<Button>(view.PriceButtons.Add);
}
