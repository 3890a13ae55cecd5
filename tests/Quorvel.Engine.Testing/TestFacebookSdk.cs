namespace Nimbrasoft.Quorvel.Engine.Testing;

/// <summary>A Facebook library that answers as it is told to: at once, or once the player agrees where it <see cref="Asks"/>.</summary>
public sealed class TestFacebookSdk : IFacebookSdk
{
    public const string AccessToken = "secret-access-token";

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn { get; set; }

    public bool Cancels { get; set; }

    public string UserId { get; set; } = "fb-1";

    public string FirstName { get; set; } = "Ada";

    public string? PictureUrl { get; set; }

    /// <summary>Whom a log-in asks first, as a local account does. Without one, nobody is asked.</summary>
    public Func<IConfirmation?>? Asks { get; init; }

    public Task Initialize()
    {
        IsInitialized = true;
        return Task.CompletedTask;
    }

    public async Task<FacebookResult> LogInWithReadPermissions(IReadOnlyList<string> permissions)
    {
        var cancels = Cancels || !await Consent.IsGiven(Asks, confirmation => confirmation.ConfirmSignIn("Facebook"));
        IsLoggedIn = !cancels;
        return new FacebookResult { Cancelled = cancels, RawResult = cancels ? "" : AccessToken };
    }

    public Task<FacebookResult> Get(string path) => Task.FromResult(new FacebookResult
    {
        Values = path.StartsWith("/me/picture", StringComparison.Ordinal)
            ? new Dictionary<string, object?> { ["data"] = new Dictionary<string, object?> { ["url"] = PictureUrl } }
            : new Dictionary<string, object?> { ["id"] = UserId, ["first_name"] = FirstName },
    });

    public void LogOut() => IsLoggedIn = false;
}
