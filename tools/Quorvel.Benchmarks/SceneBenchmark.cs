/*
 * Times frames of a scene holding only the visible objects against one that also holds the rest,
 * put out of sight in one of three ways. Run hands Compare a function that hides the rest; Build
 * applies it and refuses a scene that draws the wrong number of objects. Compare then reports the
 * ratio of the medians and the memory allocated.
 */
using System.Diagnostics;

namespace Nimbrasoft.Quorvel.Benchmarks;

/// <summary>Whether the cost of a frame follows what is visible, and not the size of the scene. It needs no display.</summary>
internal static class SceneBenchmark
{
    private const int Visible = 100;
    private const int Total = 5000;
    private const int Columns = 10;

    public static void Run()
    {
        Report.Heading($"{Total} objects, {Visible} visible; floor: those alone");
        Compare("The rest switched off", rest => [.. rest.Select(item => item.Hidden())]);
        Compare("The rest under an opaque screen", rest => [new SceneObject("Covered", rest)], isCovered: true);
        Compare("The rest scrolled out of sight", rest => [.. rest.Select(item => item.At(item.AnchoredPosition.X, item.AnchoredPosition.Y - 100))]);
    }

    private static void Compare(string name, Func<SceneObject[], SceneObject[]> putAway, bool isCovered = false)
    {
        // The floor scene drops the other 4900 objects altogether, but is otherwise built the same
        // way.
        using var small = Build(_ => [], isCovered);
        using var large = Build(putAway, isCovered);
        var (floor, measured) = (new Samples(), new Samples());

        // The first round only lets the runtime optimise. Turn and turn about, both scenes suffer a busy machine alike.
        foreach (var (ofSmall, ofLarge) in new[] { (new Samples(), new Samples()), (floor, measured) })
        {
            // Each round lasts at least a second, however many pairs of samples that gives.
            for (var round = Stopwatch.StartNew(); round.Elapsed.TotalSeconds < 1;)
            {
                ofSmall.Time(() => small.Frame(10));
                ofLarge.Time(() => large.Frame(10));
            }
        }

        // A sample is the milliseconds of 10 frames, so times 1000 / 10 = 100 makes it
        // microseconds per frame.
        Report.Ratio(name, measured.Median * 100, floor.Median * 100, "µs", maxRatio: 2);
        // Counted only after the timed rounds, so that what the first frames allocate is left out;
        // other threads' allocations are not counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        large.Frame(1000);
        Report.Limit("  allocated in 1000 frames", GC.GetAllocatedBytesForCurrentThread() - before, "B", max: 0);
    }

    /// <summary>A grid of buttons on a sheet that sways, so that no cached place stays valid.</summary>
    private static TestHost Build(Func<SceneObject[], SceneObject[]> putAway, bool isCovered)
    {
        var (host, graphics) = (new TestHost(), new NullGraphics());
        var renderer = host.World.Renderer = new Renderer(graphics, host.World.Log, Color.Black);
        // Ten to a row, 9 apart and 8 in size: index 0 is at (-40, 40), and index 99, the last
        // visible one, at (41, -41).
        var items = Enumerable.Range(0, Total).Select(index => new SceneObject("Coin")
            .Sized(8)
            .At(index % Columns * 9 - 40, 40 - index / Columns * 9)
            .With(new Image(Picture.At("art/items/coin")), new Button())).ToArray();
        var (sheet, rest) = (new SceneObject("Sheet", items.AsSpan(0, Visible)), putAway(items[Visible..]));
        sheet.With(new Animator(new Clip(1, loops: true).MoveY(sheet, (0, 0), (0.5f, 5), (1, 0)).Turn(items[0], (0, 0), (1, 360))));
        (isCovered ? host.World.Stage : sheet).Add(rest);
        // Added after the covered objects, so that the opaque screen lies over them.
        host.World.Stage.Add(new SceneObject("Screen", sheet).With(new Canvas(isOpaque: true)));
        host.WaitUntil(() => host.World.RunFrame() && renderer.IsSharp);
        // Clear resets the count, so it covers the last drawn frame alone. Any other number would
        // mean that the two scenes do not show the same, and their times could not be compared.
        return graphics.Quads == Visible ? host : throw new InvalidOperationException($"{graphics.Quads} objects are visible.");
    }
}
