namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>One payout line of a purchased product, as the store's catalogue gives it.</summary>
public sealed class TransactionPayout
{
    public string? Type { get; set; }
    public string? Subtype { get; set; }
    public double Quantity { get; set; }
    public string? Data { get; set; }
}
