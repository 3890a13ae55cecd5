namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>One completed store purchase.</summary>
public sealed class Transaction
{
    public string? TransactionId { get; set; }
    public StoreType StoreType { get; set; }
    public DateTime Created { get; set; }

    /// <summary>The latest attempt to post the record.</summary>
    public DateTime? Sent { get; set; }

    public DateTime? Received { get; set; }
    public string? DeviceId { get; set; }
    public SignInId? SignInId { get; set; }
    public string? ProductId { get; set; }

    /// <summary>Spelled as the backend expects it.</summary>
    public string? ProdcutStoreSpecificId { get; set; }

    public string? ProductType { get; set; }
    public string? IsoCurrencyCode { get; set; }

    /// <summary>A decimal number in the invariant culture.</summary>
    public string? Price { get; set; }

    public string? Receipt { get; set; }
    public TransactionPayout[]? Payouts { get; set; }
}
