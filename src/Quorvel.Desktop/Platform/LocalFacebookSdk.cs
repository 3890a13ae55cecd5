namespace Nimbrasoft.Quorvel.Desktop.Platform;

/// <summary>Answers for Facebook with a local account. It contacts nobody.</summary>
/// <param name="confirmation">Who asks the player; while there is none, a log-in is refused.</param>
public sealed class LocalFacebookSdk(string dataFolder, Func<IConfirmation?> confirmation) : IFacebookSdk
{
    private readonly LocalAccount _account = new(dataFolder, "Facebook", confirmation);

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => IsInitialized && _account.IsLoggedIn;

    public Task Initialize()
    {
        IsInitialized = true;
        return Task.CompletedTask;
    }

    public async Task<FacebookResult> LogInWithReadPermissions(IReadOnlyList<string> permissions) =>
        new() { Cancelled = !await _account.LogIn() };

    public Task<FacebookResult> Get(string path) => Task.FromResult<FacebookResult>(
        IsLoggedIn && path.Split('?')[0] == "/me"
            ? new() { Values = new Dictionary<string, object?> { ["id"] = _account.Id, ["first_name"] = _account.DisplayName } }
            : new() { Error = "A local account has a name and nothing else." });

    public void LogOut() => _account.LogOut();
}
