namespace Nimbrasoft.Quorvel.Testing;

/// <summary>A Google sign-in library that answers at once, as it is told to.</summary>
public sealed class TestGoogleSignInBridge : IGoogleSignInBridge
{
    /// <summary>Whom a log-in gives. Without one it fails.</summary>
    public GoogleUser? Account { get; set; } = new("g-1", "Grace");

    public bool RefusesLogOut { get; set; }

    public GoogleUser? User { get; private set; }

    public void Initialize(string webClientId, string iosClientId)
    {
    }

    public void SetLogging(bool isEnabled)
    {
    }

    public Task<bool> LogIn(bool silently) => Task.FromResult((User = Account) is not null);

    public bool LogOut()
    {
        User = RefusesLogOut ? User : null;
        return !RefusesLogOut;
    }
}
