namespace Nimbrasoft.Quorvel.Desktop.Platform;

/// <summary>Answers for Google with a local account. It contacts nobody, so it has nothing to set up or to log.</summary>
/// <param name="confirmation">Who asks the player; while there is none, a log-in is refused.</param>
public sealed class LocalGoogleSignInBridge(string dataFolder, Func<IConfirmation?> confirmation) : IGoogleSignInBridge
{
    private readonly LocalAccount _account = new(dataFolder, "Google", confirmation);

    public GoogleUser? User => _account.IsLoggedIn ? new GoogleUser(_account.Id, _account.DisplayName) : null;

    public void Initialize(string webClientId, string iosClientId)
    {
    }

    public void SetLogging(bool isEnabled)
    {
    }

    public Task<bool> LogIn(bool silently) => silently ? Task.FromResult(_account.IsLoggedIn) : _account.LogIn();

    public bool LogOut()
    {
        _account.LogOut();
        return true;
    }
}
