namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>Many games of one level by the <see cref="Yardstick"/>. The same seed gives the same games.</summary>
public sealed class Playtest
{
    /// <summary>How many games are played at once; the machine may have other work to do.</summary>
    public static ParallelOptions Threads { get; } = new() { MaxDegreeOfParallelism = 3 };

    public Playtest(GameParams rules, int games, int seed)
    {
        var simulator = new Simulator(rules);
        var seeds = new GameRandom(seed);
        int[] gameSeeds = [.. Enumerable.Range(0, games).Select(_ => seeds.Next())];
        Games = new Outcome[games];
        Parallel.For(0, games, Threads, game => Games[game] = Yardstick.Play(simulator, gameSeeds[game]));
        Wins = [.. Games.Where(game => game.IsWin)];
    }

    public Outcome[] Games { get; }
    public Outcome[] Wins { get; }
    public double WinShare => (double)Wins.Length / Games.Length;

    /// <summary>The share of the wins whose score plus bonus reaches the threshold.</summary>
    public double ShareOfWinsReaching(long threshold) =>
        (double)Wins.Count(game => game.TotalScore >= threshold) / Math.Max(Wins.Length, 1);
}
