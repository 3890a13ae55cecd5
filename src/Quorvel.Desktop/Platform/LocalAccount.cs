namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>An account that exists only in the data folder: a random identifier, made at the first log-in and kept.</summary>
internal sealed class LocalAccount(string dataFolder, string provider)
{
    private readonly string _idPath = Path.Combine(dataFolder, $"account-{provider.ToLowerInvariant()}");

    public bool IsLoggedIn => File.Exists(SessionPath) && File.Exists(_idPath);

    public string Id => File.ReadAllText(_idPath).Trim();

    public string DisplayName => $"Player {string.Concat(Id.Take(4)).ToUpperInvariant()}";

    private string SessionPath => $"{_idPath}.session";

    /// <returns>Whether the player agreed.</returns>
    public async Task<bool> LogIn()
    {
        if (World.Current.Confirmation is not { } confirmation || !await confirmation.ConfirmSignIn(provider))
        {
            return false;
        }

        if (!File.Exists(_idPath) || Id.Length == 0)
        {
            File.WriteAllText(_idPath, Guid.NewGuid().ToString("N"));
        }

        File.WriteAllText(SessionPath, "");
        return true;
    }

    public void LogOut() => File.Delete(SessionPath);
}
