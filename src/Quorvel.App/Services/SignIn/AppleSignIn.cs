namespace Nimbrasoft.Quorvel.App.Services.SignIn;

/// <summary>Apple is known as a provider, but cannot be signed in with.</summary>
public sealed class AppleSignIn;
