namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>A level with its target score and stars set from playtests, and how far it still is from playing as wanted.</summary>
public sealed record Trial(GameParams Rules, double WinShare, double Miss)
{
    /// <summary>The typical win uses at least this part of the moves; otherwise the limit means nothing.</summary>
    private const double SlowestPace = 0.45;

    public static Trial Run(Plan plan, int level, GameParams draft, int games, int seed)
    {
        var rules = draft.Clone();
        var wanted = Curve.WantedShare(level);
        var playtest = rules.TargetScore is not null && plan.Pin(level, "score") is null
            ? PlayForTargetScore(plan, level, rules, games, seed)
            : new Playtest(rules, games, seed);
        var miss = 2 * WinMiss(playtest, wanted);
        if (playtest.Wins is [])
        {
            return new(rules, 0, miss + 2);
        }

        var threeStars = 1 - Curve.WantedThreeStars(level);
        Scoring.SetStars(plan, level, rules, Total(0.15), Total(threeStars));
        miss += Math.Log(rules.Stars[2]).Beyond(Math.Log(Total(threeStars - 0.25)), Math.Log(Total(threeStars + 0.15)));
        miss += Math.Log(rules.Stars[1] / Total(0.45)).Beyond(-0.6, 0);
        miss += (rules.Stars[0] / Total(0)).Beyond(0, 1);
        miss += ((double)playtest.Wins.Select(game => game.MovesCount).Median() / rules.MovesLimit).Beyond(SlowestPace, 1);
        return new(rules, playtest.WinShare, miss);

        double Total(double share) => playtest.Wins.Select(game => game.TotalScore).Quantile(share);
    }

    private static double WinMiss(Playtest playtest, double wanted)
    {
        var tolerance = 0.1 * Math.Sqrt(wanted * (1 - wanted)) + 0.005;
        return playtest.WinShare.Beyond(Math.Max(wanted - tolerance, Curve.LowestWantedShare), wanted + tolerance);
    }

    // Games without a target show which scores can be had. With one the player does a little better, hence the corrections.
    private static Playtest PlayForTargetScore(Plan plan, int level, GameParams rules, int games, int seed)
    {
        var endless = rules.Clone();
        endless.TargetScore = null;
        var scores = new Playtest(endless, games, seed + 1).Games.Select(game => game.TotalScore);
        var wanted = Curve.WantedShare(level);
        var (lost, corrections) = (1.02 - wanted, games >= Tuner.ThoroughGames ? 2 : 0);
        while (true)
        {
            Scoring.SetTargetScore(plan, level, rules, scores.Quantile(lost));
            var playtest = new Playtest(rules, games, seed);
            if (WinMiss(playtest, wanted) == 0 || corrections-- == 0)
            {
                return playtest;
            }

            lost += playtest.WinShare - wanted;
        }
    }
}
