namespace Nimbrasoft.Quorvel.Desktop.Tests;

public sealed class WarmUpTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedRehearsalIsLoggedOnceAndEndsOnlyItself(bool isAside)
    {
        var log = new StringWriter();

        Run(isAside, log, () => throw new NullReferenceException("nothing there"));

        Assert.StartsWith("[WarmUp] Rehearsal stopped. System.NullReferenceException: nothing there", log.ToString());
        Assert.Single(log.ToString().Split(Environment.NewLine), line => line.StartsWith("[WarmUp]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APackagedFileThatCannotBeReadIsLeftToTheGameToTell(bool isAside)
    {
        var log = new StringWriter();

        Run(isAside, log, () => throw new AssetException("The font", "fonts/Gone.ttf", new FileNotFoundException(), isVital: true));

        Assert.Empty(log.ToString());
    }

    private static void Run(bool isAside, TextWriter log, Action rehearsal)
    {
        if (isAside)
        {
            WarmUp.RunAside("Rehearsal", log, rehearsal).Join();
        }
        else
        {
            WarmUp.RunPooled("Rehearsal", log, rehearsal).Wait();
        }
    }
}
