namespace Nimbrasoft.Quorvel.App.Services;

/// <summary>The rules of the piggy bank: when it is offered, what goes in, and when it is full.</summary>
public sealed class PiggyBankService(PlayerService playerService)
{
    public const int CapacityLevels = 9;

    private const int LastLevelWithoutBank = 25;
    private const int AllStars = 3;

    /// <summary>Setting either value activates the bank. It is never deactivated.</summary>
    public bool IsActive
    {
        get => playerService.GetPlayer().PiggyBankActivated;
        set => playerService.ActivatePiggyBank();
    }

    /// <summary>Whether it is time to offer the bank.</summary>
    public bool ActivatePiggyBank =>
        playerService.GetPlayer() is { PiggyBankActivated: false, LevelReached: > LastLevelWithoutBank };

    /// <summary>None until the bank is activated.</summary>
    public PiggyBankContent? PiggyBankContent =>
        playerService.GetPlayer() is { PiggyBankActivated: true } player ? new(player.PiggyBank?.Count ?? 0) : null;

    /// <summary>What breaking the bank pays now, which is what the bank shows and offers. None until it is activated.</summary>
    public PiggyBankContent? PayableContent => PiggyBankContent is { } content ? Payable(content.LevelsCount) : null;

    /// <summary>A bank that holds more than its capacity pays out only a full bank's worth, of its lowest levels.</summary>
    public static PiggyBankContent Payable(int levelsCount) => new(Math.Min(levelsCount, CapacityLevels));

    public bool IsFull() => playerService.GetPlayer().PiggyBank?.Count >= CapacityLevels;

    /// <summary>Deposits a level the first time it gets all stars, so it must be called before they are recorded.</summary>
    public bool TryAddCoins(int level, int stars) =>
        level > LastLevelWithoutBank
        && stars == AllStars
        && (playerService.GetPlayer().StarsAchieved?.GetValueOrDefault(level) ?? 0) < AllStars
        && playerService.TryAddToPiggyBank(level);

    public void BreakPiggyBank() => playerService.BreakPiggyBank();
}
