namespace Nimbrasoft.Quorvel.Engine.Testing;

/// <summary>A Google sign-in library that answers as it is told to: at once, or once the player agrees where it <see cref="Asks"/>.</summary>
public sealed class TestGoogleSignInBridge : IGoogleSignInBridge
{
    /// <summary>Whom a log-in gives. Without one it fails.</summary>
    public GoogleUser? Account { get; set; } = new("g-1", "Grace");

    public bool RefusesLogOut { get; set; }

    /// <summary>Whom a log-in asks first, as a local account does, and a silent one only finds who is logged in. Without one, nobody is asked.</summary>
    public Func<IConfirmation?>? Asks { get; init; }

    public GoogleUser? User { get; private set; }

    public void Initialize(string webClientId, string iosClientId)
    {
    }

    public void SetLogging(bool isEnabled)
    {
    }

    public async Task<bool> LogIn(bool silently)
    {
        if (Asks is not null && silently)
        {
            return User is not null;
        }

        return await Consent.IsGiven(Asks, confirmation => confirmation.ConfirmSignIn("Google")) && (User = Account) is not null;
    }

    public bool LogOut()
    {
        User = RefusesLogOut ? User : null;
        return !RefusesLogOut;
    }
}
