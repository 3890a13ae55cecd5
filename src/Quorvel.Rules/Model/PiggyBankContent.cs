using Nimbrasoft.Quorvel.App.Services;

namespace Nimbrasoft.Quorvel.App.Model;

/// <summary>What the piggy bank holds for a number of deposited levels. Even an empty one holds a level's worth.</summary>
public sealed class PiggyBankContent(int levelsCount)
{
    public int Coins { get; } = EconomyLookup.PiggyBankCoinsPerLevel * (levelsCount + 1);
    public int LevelsCount { get; } = levelsCount;
}
