namespace Nimbrasoft.Quorvel.Engine.Testing;

/// <summary>How the sign-in doubles ask the player, where they ask: as the desktop's local accounts do.</summary>
internal static class Consent
{
    /// <param name="asks">Who is asked; none means that the double asks nobody and goes on.</param>
    /// <returns>Whether to go on: there was nobody to ask, or the one asked agreed.</returns>
    public static async Task<bool> IsGiven(Func<IConfirmation?>? asks, Func<IConfirmation, Task<bool>> question) =>
        asks is null || (asks() is { } confirmation && await question(confirmation));
}
