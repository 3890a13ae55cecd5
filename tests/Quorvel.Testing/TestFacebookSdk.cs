/*
 * Answers Facebook calls in tests with tasks that are already complete, built from properties that
 * the test sets beforehand. Logging in and out changes IsLoggedIn, which a test can also set
 * directly.
 */
namespace Nimbrasoft.Quorvel.Testing;

/// <summary>A Facebook library that answers at once, as it is told to.</summary>
public sealed class TestFacebookSdk : IFacebookSdk
{
    public const string AccessToken = "secret-access-token";

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn { get; set; }

    public bool Cancels { get; set; }

    public string UserId { get; set; } = "fb-1";

    public string FirstName { get; set; } = "Ada";

    public string? PictureUrl { get; set; }

    public Task Initialize()
    {
        IsInitialized = true;
        return Task.CompletedTask;
    }

    public Task<FacebookResult> LogInWithReadPermissions(IReadOnlyList<string> permissions)
    {
        // A cancelled login also clears an earlier logged-in state, and returns an empty result in
        // place of the token.
        IsLoggedIn = !Cancels;
        return Task.FromResult(new FacebookResult { Cancelled = Cancels, RawResult = Cancels ? "" : AccessToken });
    }

    /// <summary>
    /// Only the start of the path counts: picture requests get the address nested under "data",
    /// possibly null, and others the user.
    /// </summary>
    public Task<FacebookResult> Get(string path) => Task.FromResult(new FacebookResult
    {
        Values = path.StartsWith("/me/picture", StringComparison.Ordinal)
            ? new Dictionary<string, object?> { ["data"] = new Dictionary<string, object?> { ["url"] = PictureUrl } }
            : new Dictionary<string, object?> { ["id"] = UserId, ["first_name"] = FirstName },
    });

    public void LogOut() => IsLoggedIn = false;
}
