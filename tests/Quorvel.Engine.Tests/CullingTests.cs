/*
 * Checks which blocks are drawn, by reading the quads from recording graphics that the constructor
 * attaches to the world. One test makes random changes to a tree and compares the drawing with a
 * plain recursive walk; the others count quads for hidden, clipped, covered or misplaced objects.
 * The quads describe the latest drawing, so a frame has to run before they are read.
 */
namespace Nimbrasoft.Quorvel.Engine.Tests;

public sealed class CullingTests : SceneTest
{
    private readonly RecordingGraphics _graphics;

    public CullingTests() => _graphics = RecordingGraphics.AttachTo(World);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AfterAnyChangeWhatIsDrawnIsWhatAFullWalkWouldDraw(int seed)
    {
        var random = new Random(seed);
        List<SceneObject> items = [Show(Item().Stretched())];
        for (var id = 0; id < 200; id++)
        {
            // The red channel holds the block's number, by which its quad is recognised later.
            items.Add(Block(10, 10, new Color(id, 0, 0)).At(Far(), Far()));
            // The bound leaves out the new block itself, the last in the list. About half of the
            // picks are limited to the root and the first block, which makes wide families; the
            // others may take any earlier item, which makes deep ones.
            items[random.Next(Math.Min(id + 1, random.Next(2) == 0 ? 2 : 200))].Add(items[^1]);
        }

        // Quarter turns keep rectangles upright, so that clipping by boxes stays exact in the
        // walk. A new parent comes from outside the item's own subtree, as the tree would
        // otherwise gain a cycle.
        Action<SceneObject>[] changes =
        [
            item => item.AnchoredPosition = new Vector2(Far(), Far()),
            item => item.WorldPosition = GameScreen.Units * random.NextSingle(),
            item => item.Offset = new Vector2(Far(), Far()),
            item => item.Size = new Vector2(1 + random.Next(300), 1 + random.Next(300)),
            item => item.Pivot = new Vector2(random.Next(2), random.Next(2)),
            item => item.AnchorMin = item.AnchorMax = new Vector2(random.Next(2), random.Next(2)),
            item => item.Scale = new Vector2(0.5f + random.NextSingle()),
            item => item.Rotation = 90 * random.Next(4),
            item => item.IsActive = random.Next(4) > 0,
            item => item.ClipsChildren = random.Next(3) == 0,
            item => item.SendToBack(),
            item => item.SetParent(random.GetItems([.. items.Except(item.SelfAndDescendants())], 1)[0]),
        ];
        for (var step = 0; step < 1500; step++)
        {
            // Indexes start at 1, so the stretched root stays as it is. Only about half of the
            // steps draw a frame, so several changes can pile up between two drawings.
            random.GetItems(changes, 1)[0](items[random.Next(1, items.Count)]);
            if (random.Next(2) == 0)
            {
                Host.Frame();
                var plainlyVisible = Walk(items[0], new Box(Vector2.Zero, GameScreen.Units)).ToList();
                // Intersect keeps the drawing order and drops quads that the walk does not list.
                // The check is thus that each listed block is drawn, and in the walk's order.
                Assert.Equal(plainlyVisible, _graphics.Quads.Select(quad => quad.Color.R).Intersect(plainlyVisible));
            }
        }

        float Far() => random.Next(-250, 250);

        // Lists a parent before its children. A block counts if more than one unit shows in both
        // directions; one that does not count still passes its children on, cut to its visible
        // part if it clips.
        static IEnumerable<float> Walk(SceneObject parent, Box clip) => parent.Children.Where(item => item.IsActive).SelectMany(item =>
        {
            var shown = item.WorldRect.ClippedTo(clip);
            var below = Walk(item, item.ClipsChildren ? shown : clip);
            return shown is { Width: > 1, Height: > 1 } ? below.Prepend(item.Get<Image>().Color.R) : below;
        });
    }

    [Fact]
    public void WhatIsHiddenClippedAwayOrCoveredIsNotDrawn()
    {
        // Only the first block counts: the others are hidden, fully faded, off the screen or
        // outside a clipping parent of size 9.
        Show(Item(Block(5, 5), Block(5, 5).Hidden(), Block(5, 5).Faded(0), Block(5, 5).At(200, 0), Item(Block(5, 5).At(30, 0)).Sized(9).Clipping()));
        Assert.Equal(1, QuadsOfAFrame());

        // The opaque canvas adds no quad and removes the block beneath it. At half opacity it must
        // no longer do so.
        var cover = Show(Item().With(new Canvas(isOpaque: true)));
        Assert.Equal(0, QuadsOfAFrame());

        cover.Opacity = 0.5f;
        Assert.Equal(1, QuadsOfAFrame());
    }

    [Fact]
    public void AnObjectAtNoPlaceTakesNoOtherWithIt()
    {
        // The siblings with a NaN position or an infinite or zero scale must add no quad, and the
        // fourth block must still be drawn.
        Show(Item(Block(5, 5).At(float.NaN, 0), Block(5, 5).Scaled(float.PositiveInfinity), Block(5, 5).Scaled(0), Block(5, 5)));

        Assert.Equal(1, QuadsOfAFrame());
    }

    private int QuadsOfAFrame()
    {
        Host.Frame();
        return _graphics.Quads.Count;
    }
}
