namespace Nimbrasoft.Quorvel.Engine.Testing;

/// <summary>
/// A store that charges nothing: a purchase completes at once, or once the player agrees where it <see cref="Asks"/>, and
/// the test can report any outcome at any time.
/// </summary>
public sealed class TestStore : IStore
{
    public event Action<Product>? PurchaseCompleted;

    public event Action<Product?, PurchaseFailureReason>? PurchaseFailed;

    public IReadOnlyList<Product> Products { get; private set; } = [];

    /// <summary>Whom a purchase asks first, as the local store does. Without one, nobody is asked.</summary>
    public Func<IConfirmation?>? Asks { get; init; }

    public void Initialize(IReadOnlyList<Product> catalogue) => Products = catalogue;

    public async void Purchase(string productId)
    {
        var (product, confirmation) = (Products.Single(product => product.Id == productId), Asks?.Invoke());
        if (Asks is not null && confirmation is null)
        {
            Fail(product, PurchaseFailureReason.PurchasingUnavailable);
        }
        else if (confirmation is null || await confirmation.ConfirmPurchase(product))
        {
            Complete(product with { Receipt = product.Receipt ?? "a receipt of the test store" });
        }
        else
        {
            Fail(product, PurchaseFailureReason.UserCancelled);
        }
    }

    public void Complete(Product product) =>
        PurchaseCompleted?.Invoke(product with { TransactionId = product.TransactionId ?? Guid.NewGuid().ToString() });

    public void Fail(Product? product, PurchaseFailureReason reason) => PurchaseFailed?.Invoke(product, reason);

    /// <summary>A game that has ended hears no more.</summary>
    internal void Disconnect() => (PurchaseCompleted, PurchaseFailed) = (null, null);
}
