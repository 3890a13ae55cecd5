/*
 * Answers log-ins and graph requests with a FacebookResult, whose HasFailed covers cancelling as
 * well as errors; Initialize returns no result.
 */
namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>A Facebook sign-in library.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    Task Initialize();

    Task<FacebookResult> LogInWithReadPermissions(IReadOnlyList<string> permissions);

    /// <summary>A graph request.</summary>
    Task<FacebookResult> Get(string path);

    void LogOut();
}
