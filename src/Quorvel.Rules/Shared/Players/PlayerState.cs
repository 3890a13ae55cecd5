using System.Runtime.Serialization;
using Nimbrasoft.Quorvel.App.Model;

namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>What the backend's <see cref="Player"/> and the device's <see cref="Model.Player"/> have in common.</summary>
public abstract class PlayerState
{
    public string? DeviceId { get; set; }
    public SignInId? SignInId { get; set; }

    /// <summary>The first level that is not won yet.</summary>
    public int LevelReached { get; set; }

    public int Lives { get; set; }
    public int Coins { get; set; }

    /// <summary>The count of each booster, by its name.</summary>
    public Dictionary<string, int>? Inventory { get; set; } = [];

    /// <summary>The part of <see cref="Lives"/> that was granted free. It has a meaning on the device only.</summary>
    public int GiftedLives { get; set; }

    /// <summary>The best stars of each level that was won.</summary>
    public Dictionary<int, int>? StarsAchieved { get; set; } = [];

    public List<string>? AvailableSongs { get; set; }
    public string? SelectedSong { get; set; }
    public bool LuckySwirlActivated { get; set; }
    public bool TileSwapActivated { get; set; }
    public bool FireActivated { get; set; }
    public bool PatchActivated { get; set; }

    /// <summary><see cref="LevelReached"/> when the last gift box was collected.</summary>
    public int GiftLevel { get; set; }

    public bool PiggyBankActivated { get; set; }

    /// <summary>The levels deposited and not yet paid out.</summary>
    public List<int>? PiggyBank { get; set; }

    /// <summary>Whether the booster has been introduced to the player.</summary>
    public bool IsActivated(BoosterType? booster) => booster switch
    {
        BoosterType.LuckySwirl => LuckySwirlActivated,
        BoosterType.TileSwap => TileSwapActivated,
        BoosterType.Fire => FireActivated,
        BoosterType.Patch => PatchActivated,
        _ => throw new ArgumentException(),
    };

    public void Apply(PlayerChange change)
    {
        Coins += change.Coins ?? 0;
        Lives += change.Lives ?? 0;
        SelectedSong = change.SelectedSong ?? SelectedSong;
        foreach (var (booster, difference) in change.Inventory ?? [])
        {
            Inventory ??= [];
            Inventory[booster] = Inventory.GetValueOrDefault(booster) + difference;
        }

        if (change.PiggyBank is { } steps)
        {
            var levels = PiggyBank?.ToHashSet() ?? [];
            foreach (var step in steps)
            {
                _ = step.Action switch
                {
                    ChangeAction.Add => levels.Add(step.Level),
                    ChangeAction.Remove => levels.Remove(step.Level),
                    _ => false,
                };
            }

            PiggyBank = levels.Count > 0 ? [.. levels] : null;
        }
    }

    /// <summary>A deep copy of this state in a record of either kind, without any change.</summary>
    public T CopyAs<T>() where T : PlayerState, new() => new()
    {
        DeviceId = DeviceId,
        SignInId = SignInId,
        LevelReached = LevelReached,
        Lives = Lives,
        Coins = Coins,
        Inventory = Inventory?.ToDictionary(),
        GiftedLives = GiftedLives,
        StarsAchieved = StarsAchieved?.ToDictionary(),
        AvailableSongs = AvailableSongs?.ToList(),
        SelectedSong = SelectedSong,
        LuckySwirlActivated = LuckySwirlActivated,
        TileSwapActivated = TileSwapActivated,
        FireActivated = FireActivated,
        PatchActivated = PatchActivated,
        GiftLevel = GiftLevel,
        PiggyBankActivated = PiggyBankActivated,
        PiggyBank = PiggyBank?.ToList(),
    };

    [OnDeserialized]
    internal void OnDeserializedMethod(StreamingContext context)
    {
        SelectedSong ??= AudioClips.ZeroGravityMusic;
        if (AvailableSongs is null or [])
        {
            AvailableSongs = [AudioClips.ZeroGravityMusic];
        }
    }
}
