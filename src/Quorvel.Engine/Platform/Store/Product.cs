namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>Something that the store sells and, once it is bought, the proof of that.</summary>
public sealed record Product(
    string Id, decimal LocalizedPrice, string IsoCurrencyCode, params IReadOnlyList<PayoutDefinition> Payouts)
{
    public string StoreSpecificId { get; init; } = "";

    public ProductType Type { get; init; }

    public string? TransactionId { get; init; }

    /// <summary>A credential: it is never logged.</summary>
    public string? Receipt { get; init; }

    public bool HasReceipt => !string.IsNullOrEmpty(Receipt);

    public override string ToString() => Id;
}
