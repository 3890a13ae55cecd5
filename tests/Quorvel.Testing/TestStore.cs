namespace Nimbrasoft.Quorvel.Testing;

/// <summary>A store that asks nobody: a purchase completes at once, and the test can report any outcome at any time.</summary>
public sealed class TestStore : IStore
{
    public event Action<Product>? PurchaseCompleted;

    public event Action<Product?, PurchaseFailureReason>? PurchaseFailed;

    public IReadOnlyList<Product> Products { get; private set; } = [];

    public void Initialize(IReadOnlyList<Product> catalogue) => Products = catalogue;

    public void Purchase(string productId) => Complete(Products.Single(product => product.Id == productId));

    public void Complete(Product product) =>
        PurchaseCompleted?.Invoke(product with { TransactionId = product.TransactionId ?? Guid.NewGuid().ToString() });

    public void Fail(Product? product, PurchaseFailureReason reason) => PurchaseFailed?.Invoke(product, reason);

    /// <summary>A game that has ended hears no more.</summary>
    internal void Disconnect() => (PurchaseCompleted, PurchaseFailed) = (null, null);
}
