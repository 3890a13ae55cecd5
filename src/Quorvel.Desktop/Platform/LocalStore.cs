/*
 * Runs purchases without payment: Initialize sets the catalogue, Purchase looks a product up and
 * has Ask put it to the player, and the outcome reaches the game through one of the two events.
 */
namespace Nimbrasoft.Quorvel.Desktop.Platform;

/// <summary>A store that charges nothing: it hands over whatever the player confirms.</summary>
/// <param name="confirmation">Who asks the player; while there is none, purchasing is unavailable.</param>
public sealed class LocalStore(Func<IConfirmation?> confirmation) : IStore
{
    /// <summary>
    /// True while a question is open, so that a second purchase fails as pending rather than asking
    /// twice.
    /// </summary>
    private bool _isAsking;

    public event Action<Product>? PurchaseCompleted;

    public event Action<Product?, PurchaseFailureReason>? PurchaseFailed;

    public IReadOnlyList<Product> Products { get; private set; } = [];

    public void Initialize(IReadOnlyList<Product> catalogue) => Products = catalogue;

    public async void Purchase(string productId)
    {
        var product = Products.FirstOrDefault(product => product.Id == productId);
        if ((product is null ? PurchaseFailureReason.ProductUnavailable : await Ask(product)) is { } reason)
        {
            // The product is null here when the identifier is not in the catalogue.
            PurchaseFailed?.Invoke(product, reason);
            return;
        }

        var id = $"local-{Guid.NewGuid()}";
        PurchaseCompleted?.Invoke(product! with { TransactionId = id, Receipt = $"{id}: no money charged" });
    }

    /// <returns>None when the player agreed.</returns>
    private async Task<PurchaseFailureReason?> Ask(Product product)
    {
        if (confirmation() is not { } asker)
        {
            return PurchaseFailureReason.PurchasingUnavailable;
        }

        if (_isAsking)
        {
            return PurchaseFailureReason.ExistingPurchasePending;
        }

        // Set only after the refusals above, so a refused second call leaves the first one's flag
        // alone.
        _isAsking = true;
        try
        {
            return await asker.ConfirmPurchase(product) ? null : PurchaseFailureReason.UserCancelled;
        }
        finally
        {
            _isAsking = false;
        }
    }
}
