/*
 * Pins down the numbers that GameRandom yields, so that a seed and a count of steps are enough to
 * repeat a game's draws. The first values are held as literals, while long runs are drawn in
 * lockstep with the runtime's Random. Refused arguments must leave the generator where it was.
 * Each test builds its own generators, so no state passes between them.
 */
namespace Nimbrasoft.Quorvel.Rules.Tests;

public class RandomTests
{
    /// <summary>
    /// The sign of a seed is dropped, so 1 and -1 agree. int.MinValue has no positive counterpart,
    /// and here it differs from seed 0 only in the third value.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1559595546, 1755192844, 1649316166, 1198642031, 442452829 })]
    [InlineData(1, new[] { 534011718, 237820880, 1002897798, 1657007234, 1412011072 })]
    [InlineData(-1, new[] { 534011718, 237820880, 1002897798, 1657007234, 1412011072 })]
    [InlineData(int.MinValue, new[] { 1559595546, 1755192844, 1649316172, 1198642031, 442452829 })]
    public void ASeedFixesTheSequence(int seed, int[] expected) => Assert.Equal(expected, Draw(new(seed), 5, r => r.Next()));

    [Fact]
    public void RangesAndFractionsScaleTheSameSteps()
    {
        // A step is scaled as a fraction of int.MaxValue: 534011718 / 2147483647 is about 0.2487,
        // and 16 times that is cut to 3.
        Assert.Equal([3, 1, 7, 12, 10, 6, 5, 15], Draw(new(1), 8, random => random.Next(0, 16)));
        Assert.Equal([0.24866858415709278, 0.11074397718102856, 0.46701067987224587], Draw(new(1), 3, r => r.NextDouble()));
    }

    // Today the runtime's seeded generator is the same algorithm, which makes it a witness for long sequences.
    [Theory]
    [InlineData(7)]
    [InlineData(int.MaxValue)]
    public void EveryKindOfDrawMatchesTheRuntimeAndIsCounted(int seed)
    {
        var (random, witness) = (new GameRandom(seed), new Random(seed));
        var (bytes, expectedBytes) = (new byte[3], new byte[3]);
        for (var round = 0; round < 200; round++)
        {
            Assert.Equal(witness.Next(int.MinValue, int.MaxValue), random.Next(int.MinValue, int.MaxValue));
            Assert.Equal(witness.Next(-5, round), random.Next(-5, round));
            Assert.Equal(witness.Next(7, 7), random.Next(7, 7));
            Assert.Equal(witness.Next(round), random.Next(round));
            witness.NextBytes(expectedBytes);
            random.NextBytes(bytes);
            Assert.Equal(expectedBytes, bytes);
        }

        // A round takes eight steps: two for the range wider than int.MaxValue, one for each of
        // the next three calls, even the empty range from 7 to 7, and one for each of the three
        // bytes.
        Assert.Equal(200 * 8, random.Count);
        // Given a count, the constructor goes on after that many steps of the seed.
        Assert.Equal(witness.Next(), new GameRandom(random.Seed, random.Count).Next());
    }

    [Fact]
    public void ARefusedDrawTakesNoStep()
    {
        var random = new GameRandom(1);

        var reversed = Assert.Throws<ArgumentOutOfRangeException>("minValue", () => random.Next(2, 1));
        var negative = Assert.Throws<ArgumentOutOfRangeException>("maxValue", () => random.Next(-1));
        Assert.Throws<ArgumentNullException>("buffer", () => random.NextBytes(null!));

        Assert.StartsWith("'minValue' cannot be greater than 'maxValue'.", reversed.Message);
        Assert.StartsWith("'maxValue' must be greater than zero.", negative.Message);
        Assert.Equal((0, 534011718), (random.Count, random.Next()));
    }

    private static T[] Draw<T>(GameRandom random, int count, Func<GameRandom, T> draw) =>
        [.. Enumerable.Range(0, count).Select(_ => draw(random))];
}
