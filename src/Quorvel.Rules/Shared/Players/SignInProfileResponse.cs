namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>The backend's answer to a <see cref="SignInProfileRequest"/>.</summary>
public sealed class SignInProfileResponse
{
    public string? DisplayName { get; set; }
    public string? Email { get; set; }
}
