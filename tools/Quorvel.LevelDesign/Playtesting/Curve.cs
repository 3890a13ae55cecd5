namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>How often the yardstick player should win, level by level.</summary>
public static class Curve
{
    /// <summary>Well above <see cref="LowestShare"/>, so that an unlucky playtest stays above that too.</summary>
    public const double LowestWantedShare = 0.31;

    private const double IntroductionShare = 0.88;

    /// <summary>The levels that bring in something new, and are easy for it.</summary>
    public static readonly int[] Introductions =
        [1, 3, 5, 9, 11, 12, 25, 31, 52, 53, 56, 61, 62, 90, 93, 116, 157, 166, 169, 193, 194, 223, 401, 412];

    // Easier and harder levels alternate, by these parts of the chapter's swing.
    private static readonly double[] Wave = [0.9, -0.7, 0.7, -1.0, 1.3, -0.8];

    public static int ChapterOf(int level) => (level - 1) / LevelLookUp.LevelsPerChapter + 1;

    public static double WantedShare(int level)
    {
        var (middle, swing) = ChapterOf(level) switch
        {
            1 => (0.955, 0.03),
            var chapter and <= 3 => (0.96 - 0.02 * chapter, 0.05),
            var chapter and <= 8 => (0.88 - 0.03 * chapter, 0.12),
            var chapter => (0.48 - 0.003 * chapter, 0.095),
        };
        return Introductions.Contains(level)
            ? Math.Max(middle + swing, IntroductionShare)
            : middle + swing * Wave[(level - 1) % Wave.Length];
    }

    /// <summary>The part of the wins that should earn three stars.</summary>
    public static double WantedThreeStars(int level) => ChapterOf(level) switch { 1 => 0.75, 2 => 0.6, 3 => 0.5, _ => 0.42 };

    /// <summary>Where the median share won of a chapter must lie.</summary>
    public static (double Lowest, double Highest) MedianRange(int chapter) =>
        chapter switch { <= 3 => (0.85, 1), <= 8 => (0.55, 0.85), _ => (0.30, 0.55) };

    /// <summary>No level of the chapter may be won less often.</summary>
    public static double LowestShare(int chapter) => chapter == 1 ? 0.8 : 0.2;
}
