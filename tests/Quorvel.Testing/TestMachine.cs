using Microsoft.Extensions.Time.Testing;

namespace Nimbrasoft.Quorvel.Testing;

/// <summary>A make-believe computer: a fake clock, a data folder and recording facilities. It outlives the games booted on it.</summary>
/// <param name="dataFolder">An existing folder; without one, a new temporary folder.</param>
public sealed class TestMachine(string? dataFolder = null) : IDisposable
{
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 5, 17, 9, 0, 0, TimeSpan.Zero));

    public string DataFolder { get; } = dataFolder ?? Directory.CreateTempSubdirectory("quorvel-").FullName;

    public HostSettings Settings { get; set; } = new("https://api.quorvel.invalid/api/", "https://www.quorvel.invalid");

    public TestPreferenceStore Preferences { get; } = new();

    public TestDevice Device { get; } = new();

    public TestShell Shell { get; } = new();

    public TestAudio Audio { get; } = new();

    public TestNotificationCenter Notifications { get; } = new();

    public TestAnalyticsSdk AnalyticsSdk { get; } = new();

    /// <summary>This and the next three, where set before a boot, take the place of the facilities that the game ships.</summary>
    public TestFacebookSdk? Facebook { get; set; }

    public TestGoogleSignInBridge? Google { get; set; }

    public TestPictureDownloader? Pictures { get; set; }

    public TestStore? Store { get; set; }

    /// <summary>What a newly started process finds: nothing sounds, and unsaved preferences are gone.</summary>
    public PlatformServices StartProcess()
    {
        Preferences.Reload();
        Audio.Voices.Clear();
        Store?.Disconnect();
        return new PlatformServices
        {
            Clock = Clock,
            DataFolder = DataFolder,
            Settings = Settings,
            Preferences = Preferences,
            Device = Device,
            Shell = Shell,
            Audio = Audio,
            Notifications = Notifications,
            AnalyticsSdk = AnalyticsSdk,
            Facebook = Facebook,
            Google = Google,
            Pictures = Pictures,
            Store = Store,
            CreateHttpClient = () => new HttpClient(new LoopbackOnlyHandler()),
            LogOutput = TextWriter.Null,
        };
    }

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);
}
