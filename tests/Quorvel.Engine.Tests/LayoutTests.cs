/*
 * Checks where scene objects end up under anchors, turned and scaled parents, stacks, grids and
 * fitters, and what moving or copying them keeps. A test builds a small tree, changes a size, a
 * place or a parent, and reads the result without asking for a frame first, so layout must be
 * current whenever it is read. Y grows upwards, and a box is given as left, bottom, width and
 * height.
 */
namespace Nimbrasoft.Quorvel.Engine.Tests;

public sealed class LayoutTests : SceneTest
{
    [Fact]
    public void AnchorsFollowTheParentAtOnce()
    {
        var (corner, filler) = (Item().Sized(10).Docked(Anchor.TopRight, -1, -2), Item().Stretched(1, 2, 3, 4));
        var parent = Show(Item(corner, filler).Docked(Anchor.BottomLeft).Sized(20));

        parent.Size = new Vector2(50, 60);

        // The corner's left is 50 − 1 − 10 = 39 and its bottom 60 − 2 − 10 = 48. The filler's
        // margins are left, top, right and bottom, so its width is 50 − 1 − 3 = 46 and its height
        // 60 − 2 − 4 = 54.
        Assert.Equal(new Box(39, 48, 10, 10), corner.WorldRect);
        Assert.Equal(new Box(1, 4, 46, 54), filler.WorldRect);
    }

    [Fact]
    public void WorldPositionsPassThroughTurnedAndScaledParents()
    {
        var child = Item().At(10, 0);
        Show(Item(child).At(Anchor.BottomLeft, 50, 50).Turned(90).Scaled(2));
        // Scaling makes (10, 0) into (20, 0), the quarter turn makes it (0, 20), and the parent's
        // place adds (50, 50).
        AssertNear(new Vector2(50, 70), child.WorldPosition);

        child.Offset = new Vector2(1, 1);
        // Seen from the parent the target is (−10, 0); turned back and halved it is (0, 5). The
        // local position leaves out the offset of (1, 1), hence (−1, 4).
        child.WorldPosition = new Vector2(40, 50);
        AssertNear(new Vector2(-1, 4), child.LocalPosition);
    }

    [Fact]
    public void ReparentingKeepsTheLocalOrTheWorldPlace()
    {
        var (local, world) = (Item().At(3, 4), Item().Stretched(5).Turned(10));
        Show(Item(local, world).Sized(30, 40).At(-20, 0).Scaled(0.5f));
        var (target, before) = (Show(Item().Sized(70).At(20, 30).Turned(45).Scaled(2)), world.WorldRect);

        local.SetParent(target);
        world.SetParent(target, keepWorldPlace: true);

        Assert.Equal(new Vector2(3, 4), local.LocalPosition);
        AssertNear(before.Min, world.WorldRect.Min);
        AssertNear(before.Max, world.WorldRect.Max);
    }

    [Fact]
    public void AddingSeveralChildrenAtOnceEndsAsAddingThemOneByOne()
    {
        var (kept, moved, fromElsewhere, gone) = (Item().Named("kept"), Watched("moved").Stretched(1), Watched("away").Stretched(2), Item());
        var elsewhere = Show(Item(fromElsewhere).Sized(10));
        var parent = Show(Item(moved, kept).Sized(20));
        Host.Frame();
        gone.Destroy();
        Diary.Clear();

        // One by one, a child that is already there moves to the end, and the destroyed one is
        // skipped. The second mention of fromElsewhere thus puts it behind moved.
        parent.Add(fromElsewhere, moved, gone, fromElsewhere);

        Assert.Equal([kept, moved, fromElsewhere], parent.Children.ToArray());
        Assert.Empty(elsewhere.Children);
        Assert.Same(parent, fromElsewhere.Parent);
        // A margin of 2 on both sides of the new parent leaves 20 − 4 = 16.
        Assert.Equal(new Vector2(16), fromElsewhere.Size);
        // Moving between active parents must not switch the objects off and on.
        Assert.Equal([], Diary);
        parent.IsActive = false;
        AssertNoted("moved off", "away off");
    }

    [Fact]
    public void ACopyLooksTheSameAndDoesNothing()
    {
        var original = Item(Item().Stretched(2).With(new Text("7"), new Button())).Stretched(10).With(new Image());
        Show(Item(original).Sized(60).At(5, 5));
        var before = Host.Screenshot().Bytes;

        // The new parent has another place and a stack layout, neither of which may shift the
        // copy. The original is destroyed before the second screenshot, so the copy alone has to
        // produce the same bytes.
        var copy = original.CopyInto(Show(Item().At(-30, 8).With(new StackLayout(Axis.Horizontal))));
        original.Destroy();

        Assert.Equal(before, Host.Screenshot().Bytes);
        Assert.Empty(copy.FindAllBelow<Button>());
    }

    [Fact]
    public void NestedStacksFollowEveryChangeOfTheirChildren()
    {
        var (a, b, c) = (Item().Sized(10, 4), Item().Sized(20, 6), Item().Sized(8));
        var row = Item(a, b).With(new StackLayout(Axis.Horizontal, spacing: 2) { FitsLength = true, FitsThickness = true });
        var column = Show(Item(row, c).Docked(Anchor.BottomLeft).Sized(40, 0)
            .With(new StackLayout(Axis.Vertical, spacing: 1) { FitsLength = true, Padding = (3, 5) }));
        // The row is 10 + 2 + 20 = 32 wide, so centring it in 40 starts it at 4. From the bottom
        // come the padding of 5, c with 8, the spacing of 1 and then the row at 14, in which a is
        // centred at 15.
        Assert.Equal([new(4, 15, 10, 4), new(16, 14, 20, 6), new Box(16, 5, 8, 8)], [a.WorldRect, b.WorldRect, c.WorldRect]);

        b.Size = new Vector2(20, 10);
        // Padding 3 + 5, c with 8, spacing 1 and the row, now 10 high, make 27.
        Assert.Equal(27, column.Size.Y);
        a.BringToFront();
        // Coming to the front means going last in the row: 4 + 20 + 2 = 26.
        Assert.Equal(26, a.WorldRect.X);
        b.IsActive = false;
        Assert.Equal(new Vector2(10, 4), row.Size);
        c.IgnoresLayout = true;
        // With c ignored, its spacing goes too: 8 of padding plus the row's 4. Without the row,
        // only the padding is left.
        Assert.Equal(12, column.Size.Y);
        row.Destroy();
        Assert.Equal(8, column.Size.Y);
    }

    [Fact]
    public void AGridFillsRowsFromTheTopLeftUnlessItIsDisabled()
    {
        var grid = new GridLayout { CellSize = new Vector2(10), Spacing = new Vector2(2), CellsPerRow = 3 };
        var cells = Show(Item(Item(), Item(), Item(), Item()).With(grid)).Children;
        // Cells are 10 + 2 = 12 apart and the block of two rows is centred, so the fourth cell
        // starts the second row at the left.
        Assert.Equal([new(-12, 6), new(0, 6), new(12, 6), new Vector2(-12, -6)], cells.Select(cell => cell.LocalPosition));

        grid.Enabled = false;
        cells[3].LocalPosition = Vector2.One;
        // While the grid is disabled this must not move the cell. Enabling it applies the new
        // count, which puts the fourth cell second in the second row.
        grid.CellsPerRow = 2;
        Assert.Equal(Vector2.One, cells[3].LocalPosition);
        grid.Enabled = true;
        Assert.Equal(new Vector2(6, -6), cells[3].LocalPosition);
    }

    [Fact]
    public void AFitterKeepsItsShapeInsideAChangingParent()
    {
        var fitted = Item().With(new AspectRatioFitter { AspectRatio = 2 });
        var parent = Show(Item(fitted).Sized(40));
        Assert.Equal(new Vector2(40, 20), fitted.Size);

        // Height is now the tighter limit: 10 high allows a width of 10 × 2 = 20, where before the
        // width of 40 decided.
        parent.Size = new Vector2(40, 10);
        Assert.Equal(new Vector2(20, 10), fitted.Size);
    }
}
