/*
 * Changes coins, lives, boosters and piggy bank levels in the record and notes the same step in
 * its pending change. PlayerService applies that change again on top of a backend reply, so an
 * edit that bypassed these methods would be lost in the merge.
 */
namespace Nimbrasoft.Quorvel.App.Services;

/// <summary>Changes to a player that also note their difference in its pending change, for the backend to apply.</summary>
internal static class PlayerEdits
{
    public static PlayerChange Pending(this Model.Player player) => player.PendingChange ??= new PlayerChange();

    public static void AddCoins(this Model.Player player, int coins)
    {
        player.Coins += coins;
        // Differences add up: gaining 50 and then paying 20 leaves 30 pending. Null means no
        // change so far.
        player.Pending().Coins = (player.Pending().Coins ?? 0) + coins;
    }

    public static void AddLives(this Model.Player player, int lives)
    {
        player.Lives += lives;
        player.Pending().Lives = (player.Pending().Lives ?? 0) + lives;
    }

    public static void AddBooster(this Model.Player player, string name, int quantity)
    {
        var (counts, differences) = (player.Inventory ??= [], player.Pending().Inventory ??= []);
        counts[name] = counts.GetValueOrDefault(name) + quantity;
        differences[name] = differences.GetValueOrDefault(name) + quantity;
    }

    public static void Deposit(this Model.Player player, int level)
    {
        (player.PiggyBank ??= []).Add(level);
        (player.Pending().PiggyBank ??= []).Add(new PiggyBankChange { Action = ChangeAction.Add, Level = level });
    }

    /// <summary>
    /// Notes the removal even when the bank does not hold the level.
    /// </summary>
    public static void Withdraw(this Model.Player player, int level)
    {
        player.PiggyBank?.Remove(level);
        (player.Pending().PiggyBank ??= []).Add(new PiggyBankChange { Action = ChangeAction.Remove, Level = level });
    }
}
