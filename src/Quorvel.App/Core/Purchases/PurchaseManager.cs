/*
 * Turns the store's events into goods for the player. OnCreated fetches the services and connects
 * the handlers. A completed purchase is saved and logged, then takes one of three paths: the piggy
 * bank by its id, a single payout, or a bundle of several. The last two credit the goods before a
 * popup may open, and analytics is told at the end.
 */
using System.Globalization;
using Nimbrasoft.Quorvel.App.Services.Analytics;

namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>Hears from the store: records each completed purchase, grants its goods and shows them.</summary>
public sealed class PurchaseManager(ViewManager viewManager) : Component
{
    /// <summary>
    /// The services are null until OnCreated has run, so no purchase may be handled before that.
    /// </summary>
    private TransactionService _transactionService = null!;
    private PlayerService _playerService = null!;
    private AnalyticsService _analytics = null!;
    private PiggyBankService _piggyBankService = null!;

    public ViewManager ViewManager => viewManager;

    public void OnPurchaseComplete(Product product)
    {
        // Comes before the goods are granted, so an exception in a handler below cannot keep the
        // purchase from being recorded.
        _transactionService.SaveTransaction(product);
        Debug.Log($"[Purchase] ProductId: {product.Id}, Quantity: {product.Payouts.FirstOrDefault()?.QuantityText()}");
        var price = product.LocalizedPrice.ToString(CultureInfo.InvariantCulture);
        Debug.Log($"[Purchase] Price: {price}, Currency: {product.IsoCurrencyCode}, TransactionId: {product.TransactionId}");
        if (product.HasReceipt)
        {
            // The receipt is a credential, and the log goes to the clipboard and into error reports.
            Debug.Log("[Purchase] Rceipt: (withheld)");
        }

        // Has to come before the count of payouts: the piggy bank has none and would fall through
        // to the bundle path, which would grant nothing.
        if (product.Id == ProductConstants.PiggyBankProductId)
        {
            HandlePiggyBank();
        }
        else if (product.Payouts.Count == 1)
        {
            HandleSinglePayouts(product);
        }
        else
        {
            HandleMultiplePayouts(product);
        }

        _analytics.LogInAppPurchase(ViewManager.ActiveView?.Name, product);
    }

    public void OnPurchaseFailed(Product? product, PurchaseFailureReason reason)
    {
        Debug.LogError($"[Purchase] Purchased failed: {product?.Id}, reason: {reason}");
        _analytics.LogInAppPurchaseFailed(nameof(StoreView), product?.Id, reason);
    }

    protected override void OnCreated()
    {
        var application = Application.Current;
        (_transactionService, _playerService) = (application.TransactionService, application.PlayerService);
        (_analytics, _piggyBankService) = (application.Analytics, application.PiggyBankService);

        var store = World.Platform.Store;
        // Subscribed before Initialize, so a purchase that the store reports while it starts up
        // already finds its handler.
        store.PurchaseCompleted += OnPurchaseComplete;
        store.PurchaseFailed += OnPurchaseFailed;
        store.Initialize(ProductCatalogue.All);
    }

    /// <summary>
    /// Math.Round takes a half to the even neighbour: 2.5 becomes 2, and 3.5 becomes 4.
    /// </summary>
    private static int Rounded(PayoutDefinition payout) => (int)Math.Round(payout.Quantity);

    private void HandlePiggyBank()
    {
        // It has been paid for, so it pays out even if it was never offered.
        _piggyBankService.IsActive = true;

        // On the map the popup does the breaking, at the end of the frame. While the app is paused, none may ever come.
        if (ViewManager.ActiveView is MapView && !World.IsPaused)
        {
            ViewManager.NavigateToView<PiggyBankView>().BreakPiggyBankAfterPaying();
            return;
        }

        // Read before the bank is broken, so that the popup can show what it held until then.
        var coins = _piggyBankService.PayableContent!.Coins;
        _piggyBankService.BreakPiggyBank();
        // With an overlay open the coins are still paid, and only the popup is left out.
        if (ViewManager.ActiveOverlayView is null)
        {
            ViewManager.NavigateToView<PurchaseCoinsSuccessView>().Intialize(coins);
        }
    }

    private void HandleSinglePayouts(Product product)
    {
        var payout = product.Payouts[0];
        // A lone booster is credited without a popup, while coins get one.
        if (payout.Type == PayoutType.Item)
        {
            _playerService.BuyBooster(payout.Subtype, Rounded(payout));
        }
        else if (payout.Type == PayoutType.Currency)
        {
            _playerService.BuyCoins(Rounded(payout));
            ShowPurchaseSuccessPopup(product, bundlePopup: false);
        }
    }

    private void HandleMultiplePayouts(Product product)
    {
        var boosters = product.PayoutsOf(PayoutType.Item).AggregateBy(item => item.Subtype, 0, (_, later) => Rounded(later));
        // Each currency payout is rounded before the sum. "craftbox" arrives here as 120 coins and
        // a dictionary of four boosters with 5 of each.
        _playerService.BuyBundle(product.PayoutsOf(PayoutType.Currency).Sum(Rounded), boosters.ToDictionary());
        ShowPurchaseSuccessPopup(product, bundlePopup: true);
    }

    private void ShowPurchaseSuccessPopup(Product product, bool bundlePopup)
    {
        // An open overlay suppresses the popup except on the store view, where it opens all the
        // same. The goods are credited by now, so only the message is lost.
        if (ViewManager is { ActiveView: not StoreView, ActiveOverlayView: not null })
        {
            return;
        }

        if (bundlePopup)
        {
            ViewManager.NavigateToView<PurchaseBundleSuccessView>().Intialize(product);
        }
        else
        {
            ViewManager.NavigateToView<PurchaseCoinsSuccessView>().Intialize(product);
        }
    }
}
