namespace Nimbrasoft.Quorvel.App.Model;

/// <summary>The four boosters. A member's name is the booster's key in inventories, price tables and analytics.</summary>
public enum BoosterType
{
    LuckySwirl = 0,
    TileSwap = 1,
    Fire = 2,
    Patch = 3,
}
