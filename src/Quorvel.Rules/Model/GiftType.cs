namespace Nimbrasoft.Quorvel.App.Model;

/// <summary>What a <see cref="Gift"/> gives.</summary>
public enum GiftType
{
    Coin = 0,
    Life = 1,
    Booster = 2,
}
