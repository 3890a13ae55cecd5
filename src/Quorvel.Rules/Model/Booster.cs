namespace Nimbrasoft.Quorvel.App.Model;

/// <summary>A booster as the boosters bar shows it or a level awards it.</summary>
public sealed record Booster
{
    public Booster(BoosterType type, int count, bool isEnabled) => (Type, Count, IsEnabled) = (type, count, isEnabled);

    public BoosterType Type { get; }
    public bool IsEnabled { get; }
    public int Count { get; }

    public override int GetHashCode() => (((IsEnabled ? 1 : 0) ^ ((int)Type * 397)) * 397) ^ Count;
}
