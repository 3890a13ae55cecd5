using System.Text;

namespace Nimbrasoft.Quorvel.Desktop.Platform;

/// <summary>An account that exists only in the data folder: a random identifier, made at the first log-in and kept.</summary>
/// <param name="confirmation">Who asks the player, once the game is there to ask.</param>
internal sealed class LocalAccount(string dataFolder, string provider, Func<IConfirmation?> confirmation)
{
    private readonly string _idPath = Path.Combine(dataFolder, $"account-{provider.ToLowerInvariant()}");

    public bool IsLoggedIn => File.Exists(SessionPath) && File.Exists(_idPath);

    public string Id => File.ReadAllText(_idPath).Trim();

    public string DisplayName => $"Player {string.Concat(Id.Take(4)).ToUpperInvariant()}";

    private string SessionPath => $"{_idPath}.session";

    /// <returns>Whether the player agreed.</returns>
    public async Task<bool> LogIn()
    {
        if (confirmation() is not { } asker || !await asker.ConfirmSignIn(provider))
        {
            return false;
        }

        if (!File.Exists(_idPath) || Id.Length == 0)
        {
            AtomicFile.Write(_idPath, Encoding.UTF8.GetBytes(Guid.NewGuid().ToString("N")));
        }

        AtomicFile.Write(SessionPath, []);
        return true;
    }

    public void LogOut() => File.Delete(SessionPath);
}
