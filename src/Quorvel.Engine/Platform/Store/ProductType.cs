namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>How long a bought product lasts.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
