namespace Nimbrasoft.Quorvel.Testing;

/// <summary>What a returning player has on the device: the terms accepted, and the gifts so far collected.</summary>
public sealed record Progress
{
    public int LevelReached { get; init; } = 1;

    public int Coins { get; init; }

    public int Lives { get; init; } = 5;

    /// <summary>The stock of each booster that the player has been given.</summary>
    public Dictionary<BoosterType, int> Boosters { get; init; } = [];

    /// <summary>A column of the translation table; without one, the machine's language.</summary>
    public string? Language { get; init; }

    /// <summary>Any further change to the stored player.</summary>
    public Action<App.Model.Player>? Adjust { get; init; }

    internal void Store(Application application)
    {
        var player = application.PlayerPreferences.Player;
        (player.LevelReached, player.GiftLevel, player.Coins, player.Lives) = (LevelReached, LevelReached, Coins, Lives);
        player.StarsAchieved = Enumerable.Range(1, LevelReached - 1).ToDictionary(level => level, level => level % 3 + 1);
        player.Inventory = Boosters.ToDictionary(stock => stock.Key.ToString(), stock => stock.Value);
        player.LuckySwirlActivated = Boosters.ContainsKey(BoosterType.LuckySwirl);
        player.TileSwapActivated = Boosters.ContainsKey(BoosterType.TileSwap);
        player.FireActivated = Boosters.ContainsKey(BoosterType.Fire);
        player.PatchActivated = Boosters.ContainsKey(BoosterType.Patch);
        player.PiggyBankActivated = LevelReached > 25;
        player.PiggyBank = player.PiggyBankActivated ? [] : null;
        Adjust?.Invoke(player);
        application.FileRepository.SetItem(player);
        application.PlayerPreferences.IsTermsAccepted = true;
        application.PlayerPreferences.Language = Language;
    }
}
