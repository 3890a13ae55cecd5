namespace Nimbrasoft.Quorvel.Desktop.Platform;

/// <summary>The desktop keeps no usage statistics of its own: there is nothing to wait for, and nothing is recorded.</summary>
internal sealed class IdleAnalyticsSdk : IAnalyticsSdk
{
    public Task<string> CheckDependencies() => Task.FromResult(IAnalyticsSdk.Available);
}
