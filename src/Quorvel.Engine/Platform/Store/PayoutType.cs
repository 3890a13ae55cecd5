namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>What kind of goods a payout is.</summary>
public enum PayoutType
{
    Other,
    Currency,
    Item,
    Resource,
}
