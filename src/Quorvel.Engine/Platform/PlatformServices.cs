namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>Everything that a game gets from the machine it runs on.</summary>
public sealed record PlatformServices
{
    /// <summary>The one source of clock time and delays.</summary>
    public required TimeProvider Clock { get; init; }

    /// <summary>An existing folder that outlives the process.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The player's home folder, whose path holds the account's name: nothing that leaves the machine names it.</summary>
    public string HomeFolder { get; init; } = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    public required HostSettings Settings { get; init; }

    public required IPreferenceStore Preferences { get; init; }

    public required IDevice Device { get; init; }

    public required IShell Shell { get; init; }

    public required IAudioOutput Audio { get; init; }

    public required INotificationCenter Notifications { get; init; }

    public required IAnalyticsSdk AnalyticsSdk { get; init; }

    public required Func<HttpClient> CreateHttpClient { get; init; }

    public required TextWriter LogOutput { get; init; }

    public required IFacebookSdk Facebook { get; init; }

    public required IGoogleSignInBridge Google { get; init; }

    public required IStore Store { get; init; }

    public required IPictureDownloader Pictures { get; init; }

    /// <summary>The folder of the packaged files: pictures, fonts, sounds and texts.</summary>
    public string Assets { get; init; } = PackagedAssets.Installed;
}
