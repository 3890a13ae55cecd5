using System.Diagnostics;

namespace Nimbrasoft.Quorvel.Soak;

/// <summary>
/// Kills a process that plays on one data folder, again and again. The victim only ever gains, and reports each record
/// once it is stored, so whatever the next start finds must be at least the last report.
/// </summary>
internal static class KillTrial
{
    public const string VictimCommand = "victim";

    public static int Run(int count)
    {
        using var machine = new TestMachine();
        var (reported, losses) = (new int[3], 0);
        for (var kill = 1; kill <= count; kill++)
        {
            reported = RunAndKillVictim(machine.DataFolder);
            using var survivor = TestGame.Boot(progress: null, machine);
            var found = Possessions(survivor.Player);
            if (found.Zip(reported).Any(amount => amount.First < amount.Second))
            {
                losses++;
                Console.WriteLine($"Kill {kill}: stored {Describe(reported)}, but found {Describe(found)}");
            }
        }

        Console.WriteLine($"{count} kills, {losses} losses; the victim got to {Describe(reported)}");
        return losses == 0 ? 0 : 1;
    }

    public static int PlayUntilKilled(string folder)
    {
        var machine = new TestMachine(folder);
        machine.Preferences.Saved["Terms"] = 1;
        var game = TestGame.Boot(progress: null, machine);
        game.FramesPerSecond = 15;
        game.Application.EventBroker.Subscribe("Player", (_, _) => Console.WriteLine(string.Join(' ', Possessions(game.Player))));
        var players = game.Application.PlayerService;
        while (true)
        {
            // Many writes, so that many kills land in one.
            for (var purchase = 0; purchase < 100; purchase++)
            {
                players.BuyBundle(coins: 1, new Dictionary<string, int> { [ProductConstants.Fire] = 1 });
            }

            // Every level is won on the same easy board.
            game.WinTheNextLevelEasily();
        }
    }

    private static int[] Possessions(App.Model.Player player) => [player.LevelReached, player.Coins, player.Inventory!.Values.Sum()];

    private static string Describe(int[] amounts) => $"level {amounts[0]}, {amounts[1]} coins, {amounts[2]} boosters";

    private static int[] RunAndKillVictim(string folder)
    {
        var start = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? new ProcessStartInfo(Environment.ProcessPath!, [typeof(KillTrial).Assembly.Location, VictimCommand, folder])
            : new ProcessStartInfo(Environment.ProcessPath!, [VictimCommand, folder]);
        start.RedirectStandardOutput = true;
        using var victim = Process.Start(start)!;
        var first = victim.StandardOutput.ReadLine();
        var rest = victim.StandardOutput.ReadToEndAsync();
        if (first is null || victim.WaitForExit(Random.Shared.Next(1500)))
        {
            throw new InvalidOperationException("The victim died by itself.");
        }

        victim.Kill();
        var lastWholeLine = $"{first}\n{rest.Result}".Split('\n')[^2];
        return [.. lastWholeLine.Split(' ').Select(int.Parse)];
    }
}
