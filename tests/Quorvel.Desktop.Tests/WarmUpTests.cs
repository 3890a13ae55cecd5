namespace Nimbrasoft.Quorvel.Desktop.Tests;

public sealed class WarmUpTests
{
    [Fact]
    public void AFailedRehearsalIsLoggedAndEndsOnlyItself()
    {
        var log = new StringWriter();

        WarmUp.RunAside("Rehearsal", log, () => throw new NullReferenceException("nothing there")).Join();

        Assert.StartsWith("[WarmUp] Rehearsal stopped. System.NullReferenceException: nothing there", log.ToString());
    }
}
