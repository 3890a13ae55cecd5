using System.Diagnostics;
using Nimbrasoft.Quorvel.App.Screens;

namespace Nimbrasoft.Quorvel.Benchmarks;

/// <summary>
/// Scrolls the map from the first level to the last and back at the pace of a real window, with pictures rasterised
/// as on the desktop, and counts the frames that a load held up and the map images held at once.
/// </summary>
internal static class MapBenchmark
{
    private const double FrameBudget = 16.7;

    // No window shows these frames: all of each is the game's own work.
    private const double WorkBudget = 2;

    public static void Run()
    {
        using var game = TestGame.Boot(new Progress { LevelReached = 1 });
        game.World.Renderer = new Renderer(new NullGraphics(), game.World.Log, Color.Black);
        var map = game.Open<MapView>();
        game.WaitUntil(() => game.World.RunFrame() && game.World.Renderer.IsSharp);
        var (still, scrolling) = (new Samples(), new Samples());
        var (held, heldHeight, loads) = (0, 0f, 0);

        // The map builds its stops over its first frames, and the runtime optimises what runs often.
        for (var frame = 0; frame < 420; frame++)
        {
            Paced(() => (frame < 300 ? new Samples() : still).Time(() => game.Frame()));
        }

        foreach (var (steps, end) in new[] { (1, 1f), (-1, 0f) })
        {
            while (map.MapScroller.NormalizedPosition != end)
            {
                loads = game.Log.Count(entry => entry.Message.EndsWith(" done", StringComparison.Ordinal));
                Paced(() => scrolling.Time(() => game.Wheel(steps)));
                var loaded = map.ScrollViewContent.Children.Where(image => image.Get<Image>().Picture != map.EmptyMapBackground).ToList();
                held = Math.Max(held, loaded.Count);
                heldHeight = Math.Max(heldHeight, loaded.Sum(image => image.Size.Y));
            }
        }

        var viewport = map.MapScroller.SceneObject.Size.Y;
        Report.Heading($"The map, {MapRoad.ImageCount} images, scrolled from level 1 to {MapView.TotalLevels} and back");
        Report.Ratio("Median frame while scrolling", scrolling.Median, still.Median, "ms", maxRatio: 3);
        Report.Limit("Frame while scrolling, 99th percentile", scrolling.Percentile(99), "ms", max: WorkBudget);
        Report.Limit("Slowest frame while scrolling", scrolling.Max, "ms", max: FrameBudget);
        Report.Limit($"Frames over {FrameBudget:F1} ms, of {scrolling.Count}", scrolling.CountAbove(FrameBudget), "", max: 0);
        Report.Limit("Images loaded on the way", loads, "", max: 2 * MapRoad.ImageCount);
        Report.Limit("Images held at once", held, "", max: MathF.Ceiling(3 * viewport / MapRoad.ImageHeight) + 2);
        Report.Limit("Height held at once, in viewports", heldHeight / viewport, "", max: 3 + 2 * MapRoad.ImageHeight / viewport);
    }

    /// <summary>Lets the rest of a frame's time pass, as a window does, so that loads finish at their real pace.</summary>
    private static void Paced(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        var rest = FrameBudget - Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (rest > 0)
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(rest));
        }
    }
}
