namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>A <see cref="SignInProfile"/> as the backend gets it: without the photo.</summary>
public sealed class SignInProfileRequest
{
    public string? UserId { get; set; }
    public SignInType SignInType { get; set; }
    public string? DisplayName { get; set; }
    public string? Email { get; set; }
    public bool IsSignedIn { get; set; }
}
