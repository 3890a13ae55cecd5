/*
 * Plays every level it is given a fixed number of times and judges the results chapter by chapter.
 * Write groups the levels by chapter, Play turns each level into a Result of shares, and
 * WriteChapter sets those against the limits of Curve, prints one line and tells whether it found
 * no fault. The verdicts are joined into the value that Write returns. Apart from the text written
 * to the output nothing is kept between calls, and the same seed gives the same report.
 */
namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>Plays the catalogue and holds each chapter against the <see cref="Curve"/>.</summary>
public static class Report
{
    /// <summary>
    /// With 200 games one game weighs 0.005, so the shares move in steps of that size and small
    /// differences between levels are partly luck.
    /// </summary>
    private const int Games = 200;
    /// <summary>
    /// Measured against all games, not against the wins: a level won in 0.40 of its games needs
    /// three stars in at least an eighth of those wins, since 0.40 * 0.125 = 0.05.
    /// </summary>
    private const double LeastThreeStars = 0.05;

    /// <summary>Writes a line a chapter, and one a level if asked. False when a chapter is off the curve.</summary>
    public static bool Write(IEnumerable<LevelInfo> levels, int seed, bool eachLevel, TextWriter output)
    {
        var onCurve = true;
        // The widths of these headings match the column widths in WriteChapter (7, 14, 8, 22, 16
        // and 8), so change both together.
        output.WriteLine("chapter   won: median  lowest   three stars: lowest  median of wins   alternating");
        foreach (var chapter in levels.GroupBy(level => Curve.ChapterOf(level.Level)))
        {
            // The list is built at once because it is read several times below; a lazy query would
            // play all the games again on each pass.
            var results = chapter.Select(level => Play(level, seed)).ToList();
            foreach (var result in results.Where(_ => eachLevel))
            {
                output.WriteLine($"    level {result.Level,3}: {result.Won:F2} ({result.ThreeStars:F2})");
            }

            // The &= operator evaluates its right side even when onCurve is already false, so the
            // chapters after a bad one are still played and written.
            onCurve &= WriteChapter(chapter.Key, results, output);
        }

        return onCurve;
    }

    private static Result Play(LevelInfo level, int seed)
    {
        // Each level gets its own seed: with seed 1, level 7 plays from 1007 and level 30 from
        // 1030. Seeds 1 and 2 share no game seeds this way while level numbers stay below 1000.
        var playtest = new Playtest(level.GameParams, Games, seed * 1000 + level.Level);
        return new Result(level.Level, playtest.WinShare, playtest.ShareOfWinsReaching(level.GameParams.Stars[2]));
    }

    /// <summary>
    /// Expects at least one result, which GroupBy guarantees, because Min throws on an empty list.
    /// The results must be in level order for the count of turns to mean anything.
    /// </summary>
    private static bool WriteChapter(int chapter, List<Result> results, TextWriter output)
    {
        double[] won = [.. results.Select(result => result.Won)];
        // Median takes the element at index n / 2 of the sorted values, so for 20 levels it is the
        // eleventh smallest and not a mean of the middle two.
        var starsOfWins = results.Select(result => result.ThreeStarsOfWins).Median();
        // Counts the levels that are a peak or a dip between their two neighbours. Shares of 0.9,
        // 0.7, 0.8 give -0.2 * 0.1 < 0 and count; a rise after a rise, or two equal neighbours,
        // does not. It is printed only and never becomes a fault.
        var turns = won.Zip(won.Skip(1), won.Skip(2)).Count(row => (row.Second - row.First) * (row.Third - row.Second) < 0);
        var (lowest, highest) = Curve.MedianRange(chapter);
        // One level can appear under several faults. A level that introduces something must reach
        // the chapter's median, but no more than 0.85 is asked: with a median of 0.95 the bar is
        // 0.85, with 0.45 it is 0.45.
        List<string> faults =
        [
            .. results.Where(result => result.Won < Curve.LowestShare(chapter)).Select(result => $"{result.Level} too hard"),
            .. results.Where(result => result.ThreeStars < LeastThreeStars).Select(result => $"{result.Level} too few stars"),
            .. results.Where(result => Curve.Introductions.Contains(result.Level) && result.Won < Math.Min(won.Median(), 0.85))
                .Select(result => $"{result.Level} no easy start"),
        ];
        // Beyond gives 0 inside the range and on its bounds, so a median of exactly the lowest or
        // highest value passes.
        if (won.Median().Beyond(lowest, highest) > 0)
        {
            faults.Add($"median not in {lowest:F2}..{highest:F2}");
        }

        // The first three chapters are exempt: their wins are meant to earn three stars more
        // freely, as Curve.WantedThreeStars shows with 0.75, 0.6 and 0.5.
        if (chapter >= 4 && starsOfWins.Beyond(1 / 4.0, 2 / 3.0) > 0)
        {
            faults.Add("three stars not in a quarter to two thirds of the wins");
        }

        output.WriteLine(
            $"{chapter,7}{won.Median(),14:F2}{won.Min(),8:F2}{results.Min(result => result.ThreeStars),22:F2}" +
            $"{starsOfWins,16:F2}{turns,8} of {won.Length - 2}   {(faults is [] ? "ok" : string.Join(", ", faults))}");
        return faults is [];
    }

    private sealed record Result(int Level, double Won, double ThreeStarsOfWins)
    {
        /// <summary>
        /// The share of all games, lost ones included: winning 0.5 of the games with three stars in
        /// 0.4 of the wins gives 0.2. It is 0 when nothing was won.
        /// </summary>
        public double ThreeStars => Won * ThreeStarsOfWins;
    }
}
