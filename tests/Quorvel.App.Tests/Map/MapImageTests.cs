/*
 * Checks that the long map keeps only the pictures near the viewport loaded and shows a blank for
 * the others, and that the drawn pictures fit together. Most tests scroll to a distance from the
 * top, let frames pass so that loads can finish, and compare the loaded images with those on
 * screen. The child objects run from top to bottom while the picture addresses run from bottom to
 * top, so the first child belongs to the last address.
 */
using SkiaSharp;

namespace Nimbrasoft.Quorvel.App.Tests.Map;

public sealed class MapImageTests : IDisposable
{
    /// <summary>
    /// Booted at first use and then kept, so that the map and the helpers of one test work on the
    /// same game.
    /// </summary>
    private TestGame Game => field ??= TestGame.Boot();

    private MapView Map => field ??= Game.Open<MapView>();

    private float ViewportHeight => Map.MapScroller.SceneObject.Size.Y;

    public void Dispose() => Game.Dispose();

    [Fact]
    public void ScrollingTheWholeRoadAndBackHoldsOnlyNearImagesAndShowsNoBlank()
    {
        var seen = new HashSet<string>();
        // Position 1 is the top and 0 the bottom. The loop compares exactly, so it ends only
        // because the scroller comes to rest on these very values.
        foreach (var (steps, end) in new[] { (1, 1f), (-1, 0f) })
        {
            while (Map.MapScroller.NormalizedPosition != end)
            {
                Game.Wheel(steps);
                var loaded = Loaded(Map);
                seen.UnionWith(loaded.Select(image => image.Name));
                // The first argument is the allowed superset: what is on screen must be loaded,
                // while more may be loaded.
                Assert.Subset(loaded, OnScreen(Map));
                // A stretch of three viewports can cut through one image at each end, which adds
                // at most two image heights.
                Assert.InRange(loaded.Sum(image => image.Size.Y), 0, 3 * ViewportHeight + 2 * MapRoad.ImageHeight);
            }
        }

        Assert.Equal(MapRoad.ImageCount, seen.Count);
        Assert.Equal(Map.MapSpriteReferences[0], Map.ScrollViewContent.Children[^1].Get<Image>().Picture!.ToString());
    }

    [Fact]
    public void TheFirstCheckRunsEvenAtTheVeryTop()
    {
        Map.MapScroller.NormalizedPosition = 1;
        Game.Frame(2);
        var top = Map.ScrollViewContent.Children[0].Get<Image>();
        // The blank is put back by hand, so only the first check of the new handler below can
        // replace it. At the top the offset is 0, and a handler that took 0 for its last position
        // would see no movement.
        top.Picture = Map.EmptyMapBackground;

        new MapImageLoadingHandler(Map).OnScrollChanged();
        Game.Frame(2);

        Assert.NotSame(Map.EmptyMapBackground, top.Picture);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(476)]
    public void TheImagesAroundThePinAreReadyBeforeTheMapIsOpened(int levelReached)
    {
        // Levels 1 and 476 put the pin at the two ends of the road. The map is fetched without
        // being opened, so its pictures must have been loaded beforehand.
        using var game = TestGame.Boot(new() { LevelReached = levelReached });
        game.Run(0.2f);
        var map = game.Views.GetView<MapView>();

        Assert.Subset(Loaded(map), OnScreen(map));
    }

    [Fact]
    public void ChecksComeOnlyAfterATenthOfTheViewport()
    {
        // Here the next image down begins just under the viewport's lower edge.
        var edge = 20 * MapRoad.ImageHeight - ViewportHeight - 1;
        var next = Map.ScrollViewContent.Children[20];
        ScrollTo(edge);
        // At the edge the viewport ends one unit above image 20. A move of 9 percent stays below
        // the tenth that calls for a check, so the image remains blank.
        ScrollTo(edge + ViewportHeight * 0.09f);
        Assert.DoesNotContain(next, Loaded(Map));

        // This scroll adds only 2 percent to the last one but lies 11 percent from the edge. It
        // loads the image because distance counts from the last check, not from the last scroll.
        ScrollTo(edge + ViewportHeight * 0.11f);
        Assert.Contains(next, Loaded(Map));
    }

    [Fact]
    public void ARunningLoadIsNotRepeatedAndIsReleasedByALaterCheck()
    {
        foreach (var offset in new[] { 0, 3000, 0, 3000 })
        {
            // With no frames in between, the first load is still running when the top is left,
            // reached again and left once more.
            ScrollTo(offset, frames: 0);
        }

        Game.Frame(2);
        Assert.Single(Game.Log, entry => entry.Message == $"Loading Map Image {MapRoad.ImageCount}...");
        // The load finishes after the last check, so the top image is filled although it is far
        // away; the next check has to release it.
        Assert.Contains(Map.ScrollViewContent.Children[0], Loaded(Map));

        ScrollTo(3100);
        Assert.DoesNotContain(Map.ScrollViewContent.Children[0], Loaded(Map));
    }

    [Fact]
    public void AFailedLoadKeepsTheBlankAndIsTriedAgain()
    {
        var (top, address) = (Map.ScrollViewContent.Children[0], Map.MapSpriteReferences[^1]);
        Map.MapSpriteReferences[^1] = "art/map/missing";
        ScrollTo(0);
        Assert.Contains(new LogEntry(LogLevel.Error, $"Loading {top.Name} failed"), Game.Log);
        Assert.DoesNotContain(top, Loaded(Map));

        Map.MapSpriteReferences[^1] = address;
        // A short scroll is enough to start another check, which reads the restored address.
        ScrollTo(50);
        Assert.Contains(top, Loaded(Map));
    }

    [Fact]
    public void ThePicturesAreOpaqueAndMeetWithoutASeam()
    {
        const int Width = 500;
        // Empty for the lowest picture, which has nothing beneath it, so its count of steps is 0.
        SKColor[] below = [];
        foreach (var address in Map.MapSpriteReferences)
        {
            using var bitmap = Picture.At(address).Rasterize(Width, (int)(Width * MapRoad.ImageHeight / MapRoad.Width));
            var pixels = bitmap.Pixels;
            // Holds four rows: the last two of this picture, then the first two of the one below.
            // The seam lies between rows 1 and 2, and the steps on both sides of it tell whether
            // the pictures are smooth there.
            SKColor[] rows = [.. pixels[^(2 * Width)..], .. below];

            // A seam is a step between the two pictures where each of them is smooth. A prop's own edge makes a short one.
            var steps = Enumerable.Range(0, below.Length / 2).Count(x => Step(x, 1) > 6 && Step(x, 0) + Step(x, 2) < 3);
            Assert.True(steps < Width / 2, $"{address} breaks with the picture below it in {steps} pixels.");
            Assert.True(Array.TrueForAll(pixels, pixel => pixel.Alpha == 255), $"{address} is not opaque.");
            below = pixels[..(2 * Width)];

            int Step(int x, int row) => Math.Abs(rows[row * Width + x].Green - rows[(row + 1) * Width + x].Green);
        }
    }

    private static HashSet<SceneObject> Loaded(MapView map) =>
        [.. map.ScrollViewContent.Children.Where(image => image.Get<Image>().Picture != map.EmptyMapBackground)];

    private static HashSet<SceneObject> OnScreen(MapView map) =>
        [.. map.ScrollViewContent.Children.Where(image => image.WorldRect.Touches(map.SceneObject.WorldRect))];

    private void ScrollTo(float offset, int frames = 2)
    {
        // Turns a distance from the top into the scroller's position: 0 gives 1, and the whole
        // scrollable height gives 0. With no frames the position changes but loads get no time to
        // finish.
        Map.MapScroller.NormalizedPosition = 1 - offset / (Map.ScrollViewContent.Size.Y - ViewportHeight);
        Game.Frame(frames);
    }
}
