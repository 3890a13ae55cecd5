namespace Nimbrasoft.Quorvel.App.Model;

/// <summary>One line of a gift box: so many coins, lives or boosters of one type.</summary>
public sealed class Gift(GiftType type, int quantity, BoosterType? boosterType = null)
{
    public GiftType Type { get; } = type;

    public BoosterType? BoosterType { get; } =
        type == GiftType.Booster && boosterType is null ? throw new ArgumentNullException(nameof(boosterType)) : boosterType;

    public int Quantity { get; } = quantity;

    public override string ToString() => Type == GiftType.Booster ? $"{BoosterType}" : $"{Type}";
}
