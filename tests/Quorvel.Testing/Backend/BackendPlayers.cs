using Player = Nimbrasoft.Quorvel.App.Shared.Player;

namespace Nimbrasoft.Quorvel.Testing;

/// <summary>The backend's players: one for each account, and one for each device that is not signed in.</summary>
public sealed class BackendPlayers
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, Player> _players = [];
    private readonly HashSet<string?> _appliedChanges = [];

    /// <returns>A copy of the account's player or, without an account, of the device's. None if it was never posted.</returns>
    public Player? Find(string? deviceId, SignInId? signInId = null)
    {
        lock (_lock)
        {
            return _players.GetValueOrDefault(KeyOf(deviceId, signInId))?.Clone();
        }
    }

    /// <summary>Sets a player. One that is not set starts with five lives and no coins, whatever the device holds.</summary>
    public void Seed(PlayerState player)
    {
        lock (_lock)
        {
            _players[KeyOf(player.DeviceId, player.SignInId)] = player.CopyAs<Player>();
        }
    }

    /// <summary>Applies the posted change unless that has been done, and keeps the better progress.</summary>
    internal Player Save(Player posted)
    {
        lock (_lock)
        {
            if (posted.SignInId is not null)
            {
                // The device's progress belongs to the account now.
                _players.Remove(KeyOf(posted.DeviceId, signInId: null));
            }

            var key = KeyOf(posted.DeviceId, posted.SignInId);
            var player = _players[key] = _players.GetValueOrDefault(key)
                ?? new Player { SignInId = posted.SignInId, Lives = 5, SelectedSong = posted.SelectedSong };
            if (posted.Change is { } change && _appliedChanges.Add(change.ChangeId))
            {
                player.Apply(change);
                player.Change = change;
            }

            KeepProgress(player, posted);
            return player.Clone();
        }
    }

    private static string KeyOf(string? deviceId, SignInId? signInId) => signInId?.ToString() ?? deviceId ?? "";

    private static void KeepProgress(Player player, Player posted)
    {
        player.DeviceId = posted.DeviceId;
        (player.LevelReached, player.GiftLevel) =
            (Math.Max(posted.LevelReached, player.LevelReached), Math.Max(posted.GiftLevel, player.GiftLevel));
        player.AvailableSongs = [.. (player.AvailableSongs ?? []).Union(posted.AvailableSongs ?? [])];
        player.LuckySwirlActivated |= posted.LuckySwirlActivated;
        player.TileSwapActivated |= posted.TileSwapActivated;
        player.FireActivated |= posted.FireActivated;
        player.PatchActivated |= posted.PatchActivated;
        player.PiggyBankActivated |= posted.PiggyBankActivated;
        player.StarsAchieved ??= [];
        foreach (var (level, stars) in posted.StarsAchieved ?? [])
        {
            player.StarsAchieved[level] = Math.Max(stars, player.StarsAchieved.GetValueOrDefault(level));
        }
    }
}
