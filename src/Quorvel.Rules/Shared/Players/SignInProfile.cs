namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>The account that this device last signed in with. It stays stored after signing out.</summary>
public sealed class SignInProfile
{
    public string? UserId { get; set; }
    public SignInType SignInType { get; set; }
    public string? DisplayName { get; set; }
    public string? Email { get; set; }
    public bool IsSignedIn { get; set; }

    /// <summary>A PNG picture.</summary>
    public byte[]? Photo { get; set; }

    /// <summary>The identity that records are stamped with: none unless signed in.</summary>
    public SignInId? GetSignInId() => IsSignedIn ? new SignInId(UserId, SignInType) : null;

    public SignInProfileRequest ToRequest() => new()
    {
        UserId = UserId,
        SignInType = SignInType,
        DisplayName = DisplayName,
        Email = Email,
        IsSignedIn = IsSignedIn,
    };
}
