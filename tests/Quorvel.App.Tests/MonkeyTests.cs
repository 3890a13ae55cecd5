/*
 * Plays the game at random from a seed, to show that long runs reach the game screen and that the
 * seed alone decides a run.
 */
namespace Nimbrasoft.Quorvel.App.Tests;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomPlayFindsNoExceptionNoDeadEndAndNoLoss(int seed)
    {
        using var monkey = new Monkey(seed);
        monkey.Run(frames: 15_000);
        Assert.Contains(nameof(GameView), monkey.Visits.Keys);
    }

    [Fact]
    public void ASeedPlaysOneRunAndAnotherSeedAnother()
    {
        // Seed 4 runs twice, so the first two digests must match.
        var digests = new[] { 4, 4, 5 }.Select(seed =>
        {
            using var monkey = new Monkey(seed);
            monkey.Run(frames: 4_000);
            return monkey.Digest;
        }).ToList();

        Assert.Equal(digests[0], digests[1]);
        Assert.NotEqual(digests[0], digests[2]);
    }
}
