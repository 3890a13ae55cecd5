namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>The start-up of the platform's own usage statistics.</summary>
public interface IAnalyticsSdk
{
    const string Available = "Available";

    /// <returns><see cref="Available"/>, or what keeps it from running.</returns>
    Task<string> CheckDependencies();
}
