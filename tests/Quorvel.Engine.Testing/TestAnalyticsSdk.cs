namespace Nimbrasoft.Quorvel.Engine.Testing;

public sealed class TestAnalyticsSdk : IAnalyticsSdk
{
    public string Status { get; set; } = IAnalyticsSdk.Available;

    public Task<string> CheckDependencies() => Task.FromResult(Status);
}
