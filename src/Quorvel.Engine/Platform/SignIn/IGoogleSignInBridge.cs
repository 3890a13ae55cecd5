namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>A Google sign-in library.</summary>
public interface IGoogleSignInBridge
{
    /// <summary>None while nobody is logged in.</summary>
    GoogleUser? User { get; }

    void Initialize(string webClientId, string iosClientId);

    void SetLogging(bool isEnabled);

    /// <param name="silently">Succeed only if that needs no question to the player.</param>
    Task<bool> LogIn(bool silently);

    bool LogOut();
}
