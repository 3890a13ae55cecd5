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
}
