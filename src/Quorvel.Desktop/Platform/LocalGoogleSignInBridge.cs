namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>Answers for Google with a local account. It contacts nobody, so it has nothing to set up or to log.</summary>
public sealed class LocalGoogleSignInBridge(string dataFolder) : IGoogleSignInBridge
{
    private readonly LocalAccount _account = new(dataFolder, "Google");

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
