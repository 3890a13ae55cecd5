namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>Sells products. Each <see cref="Purchase"/> ends in exactly one of the two events, on the main thread.</summary>
public interface IStore
{
    /// <summary>The product comes with its transaction identifier and receipt.</summary>
    event Action<Product>? PurchaseCompleted;

    /// <summary>Without a product when the store does not know it.</summary>
    event Action<Product?, PurchaseFailureReason>? PurchaseFailed;

    IReadOnlyList<Product> Products { get; }

    void Initialize(IReadOnlyList<Product> catalogue);

    void Purchase(string productId);
}
