/*
 * Checks small helper extensions, namely curve following, random draws, angles, box intersection
 * and shuffling, against results worked out by hand. The tests share no state. Where chance plays
 * a part, a fixed seed makes each run draw the same numbers.
 */
namespace Nimbrasoft.Quorvel.App.Tests.Framework;

public sealed class ExtensionTests
{
    [Fact]
    public void AFollowerWalksAClosedChainOfCurvesAtAnEvenPace()
    {
        using var host = new TestHost();
        host.Frame(2);
        SceneObject[] path = [new SceneObject("a").At(0, 0), new SceneObject("b").At(30, 0), new SceneObject("c").At(30, 30)];
        var circle = new SceneObject("circle");
        var (time, index) = (0f, 0);
        var segments = new List<int>();
        // Time and index are passed by reference and carry the walk from call to call. The loop
        // ends after three corners, and since the index starts at 0 and first changes to 2, the
        // chain is closed.
        while (segments.Count < 3)
        {
            var (before, indexBefore) = (circle.LocalPosition, index);
            circle.CreateQuadraticBezierCurveAnimation(ref time, path, ref index, speedDivider: 0.5f);
            if (index != indexBefore)
            {
                segments.Add(index);
                Assert.Equal(path[index].LocalPosition, circle.LocalPosition);
            }
            else
            {
                // Distance is checked only between corners, because the call that changes the
                // index puts the follower exactly on the corner.
                Assert.InRange(Vector2.Distance(before, circle.LocalPosition), 0.45f, 0.55f);
            }
        }

        Assert.Equal([2, 1, 0], segments);
    }

    /// <summary>
    /// An excluded value outside the range still costs one result: (5, 7) leaves 0 to 3. With a
    /// maximum of 1, 0 comes back although it is excluded.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new[] { 0 })]
    [InlineData(2, -1, new[] { 0 })]
    [InlineData(3, 1, new[] { 0, 2 })]
    [InlineData(3, -1, new[] { 1, 2 })]
    [InlineData(5, 7, new[] { 0, 1, 2, 3 })]
    public void NextExceptDrawsFromTheOtherValues(int max, int except, int[] expected)
    {
        var random = new Random(1);
        Assert.Equal(expected, Enumerable.Range(0, 200).Select(_ => random.NextExcept(max, except)).Distinct().Order());
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 90)]
    [InlineData(-1, 0, 180)]
    [InlineData(0, -1, 270)]
    public void AnglesRunCounterClockwise(float x, float y, float expected) =>
        Assert.Equal(expected, new Vector2(6, 5).Angle360(new Vector2(5 + x, 5 + y), new Vector2(5, 5)), precision: 3);

    /// <summary>
    /// Boxes that share only an edge give a box of zero width at that edge, (2, 0, 0, 2), while
    /// boxes that miss give all zeros.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1, 1, 1)]
    [InlineData(2, 0, 2, 0, 0, 2)]
    [InlineData(3, 3, 0, 0, 0, 0)]
    public void RectanglesOverlapTouchOrMiss(float otherX, float otherY, float x, float y, float width, float height) =>
        Assert.Equal(new Box(x, y, width, height), new Box(0, 0, 2, 2).Intersect(new Box(otherX, otherY, 2, 2)));

    [Fact]
    public void AShuffleHoldsEveryElementOnce()
    {
        var shuffled = Enumerable.Range(0, 20).Shuffle(new Random(1)).ToList();
        Assert.NotEqual(Enumerable.Range(0, 20), shuffled);
        Assert.Equal(Enumerable.Range(0, 20), shuffled.Order());
    }
}
