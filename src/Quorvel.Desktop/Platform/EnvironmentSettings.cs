namespace Nimbrasoft.Quorvel.Desktop.Platform;

/// <summary>The settings in the environment. An empty one counts as not set.</summary>
public sealed class EnvironmentSettings(Func<string, string?> read)
{
    private const string DataDirName = "QUORVEL_DATA_DIR";

    /// <exception cref="StartupException">The user has no folder for application data and has named no other.</exception>
    public string DataFolder => Read(DataDirName)
        ?? (Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify)
            is { Length: > 0 } root
            ? Path.Combine(root, "Quorvel")
            : throw new StartupException($"there is no folder for application data; name one in {DataDirName}."));

    /// <summary>Without a backend the game plays offline, and without a site it opens no page.</summary>
    /// <exception cref="StartupException">An address is not acceptable.</exception>
    public HostSettings Host => new(
        ReadUrl("QUORVEL_BACKEND_URL") is { } backend ? backend + "/" : null,
        ReadUrl("QUORVEL_SITE_URL"));

    private string? Read(string name) => read(name) is { Length: > 0 } value ? value : null;

    // The message leaves the value out, since it may hold a password.
    private string? ReadUrl(string name) => Read(name) is not { } value
        ? null
        : Uri.TryCreate(value, UriKind.Absolute, out var url)
            && url is ({ Scheme: "https" } or { Scheme: "http", IsLoopback: true }) and { UserInfo: "", Query: "", Fragment: "" }
            ? url.AbsoluteUri.TrimEnd('/')
            : throw new StartupException($"{name} must be an https address, or http on this machine, without a login or a query.");
}
