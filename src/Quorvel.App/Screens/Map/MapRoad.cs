namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>
/// Where the road runs and where each level stands on it, in canvas units from the map's bottom left corner.
/// The map maker compiles this file too: run it again after a change, or the stops leave the painted road.
/// </summary>
public static class MapRoad
{
    public const int Chapters = 19;
    public const int StopsPerChapter = 25;
    public const int ImageCount = 49;
    public const float ImageHeight = 128;
    public const float Width = 100;
    public const float Height = ImageCount * ImageHeight;

    private const float ChapterHeight = 320;
    private const int StepsPerBend = 40;

    // The land before the first chapter, and what is left after the last, let the end stops reach the middle of the window.
    private const float Approach = 60;

    // Stretches without a stop at the two ends of a chapter, where its gates stand.
    private const float LeadIn = 22;
    private const float LeadOut = 14;

    /// <summary>The outermost points of a chapter's bends. The chapters take turns, every other one mirrored.</summary>
    private static readonly Vector2[][] Routes =
    [
        [new(20, 50), new(83, 116), new(17, 196), new(80, 268)],
        [new(24, 40), new(82, 94), new(17, 164), new(82, 228), new(28, 282)],
        [new(16, 56), new(84, 136), new(20, 204), new(83, 268)],
        [new(17, 52), new(83, 122), new(34, 170), new(80, 214), new(19, 274)],
        [new(26, 42), new(85, 104), new(15, 186), new(84, 264)],
    ];

    /// <summary>The centre of each level's stop; index = level − 1.</summary>
    public static IReadOnlyList<Vector2> Stops { get; } = [.. Enumerable.Range(0, Chapters).SelectMany(StopsOf)];

    /// <summary>The address of a map image; image 0 is the lowest.</summary>
    public static string ImageAddress(int image) => $"art/map/land-{image + 1:00}";

    /// <summary>The height at which a chapter, counted from 0, begins.</summary>
    public static float ChapterStart(int chapter) => Approach + chapter * ChapterHeight;

    /// <summary>The road's centre line through a chapter. It enters and leaves in the middle, heading straight up.</summary>
    public static List<Vector2> Course(int chapter)
    {
        Vector2[] route = [new(Width / 2, 0), .. Routes[chapter % Routes.Length], new(Width / 2, ChapterHeight)];
        var turns = Array.ConvertAll(route, p => new Vector2(chapter % 2 == 0 ? p.X : Width - p.X, p.Y + ChapterStart(chapter)));
        return [turns[0], .. turns.Zip(turns.Skip(1), Bend).SelectMany(points => points)];
    }

    private static IEnumerable<Vector2> Bend(Vector2 from, Vector2 to)
    {
        var handle = new Vector2(0, (to.Y - from.Y) * 0.72f);
        for (var step = 1; step <= StepsPerBend; step++)
        {
            var t = (float)step / StepsPerBend;
            var u = 1 - t;
            yield return u * u * u * from + 3 * u * u * t * (from + handle) + 3 * u * t * t * (to - handle) + t * t * t * to;
        }
    }

    private static IEnumerable<Vector2> StopsOf(int chapter)
    {
        var course = Course(chapter);
        var lengths = course.Zip(course.Skip(1), Vector2.Distance).ToArray();
        var spacing = (lengths.Sum() - LeadIn - LeadOut) / (StopsPerChapter - 1);
        var (segment, ahead) = (0, LeadIn);
        for (var stop = 0; stop < StopsPerChapter; stop++, ahead += spacing)
        {
            while (ahead > lengths[segment])
            {
                ahead -= lengths[segment++];
            }

            yield return Vector2.Lerp(course[segment], course[segment + 1], ahead / lengths[segment]);
        }
    }
}
