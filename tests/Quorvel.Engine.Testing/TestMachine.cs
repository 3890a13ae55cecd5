using Microsoft.Extensions.Time.Testing;

namespace Nimbrasoft.Quorvel.Engine.Testing;

/// <summary>A make-believe computer: a fake clock, a data folder and recording facilities. It outlives the games booted on it.</summary>
/// <param name="dataFolder">An existing folder; without one, a new temporary folder.</param>
public sealed class TestMachine : IDisposable
{
    public TestMachine(string? dataFolder = null)
    {
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("quorvel-").FullName;
        (Facebook, Google, Store) = (new() { Asks = Ask }, new() { Asks = Ask }, new() { Asks = Ask });
    }

    /// <summary>What the clock of every new machine shows.</summary>
    public static readonly DateTimeOffset StartTime = new(2030, 5, 17, 9, 0, 0, TimeSpan.Zero);

    public FakeTimeProvider Clock { get; } = new(StartTime);

    public string DataFolder { get; }

    /// <summary>The user's home folder, as the games see it.</summary>
    public string HomeFolder { get; set; } = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    /// <summary>Where the games' logs are written out, as to standard error.</summary>
    public TextWriter LogOutput { get; set; } = TextWriter.Null;

    public HostSettings Settings { get; set; } = new("https://api.quorvel.invalid/api/", "https://www.quorvel.invalid");

    public TestPreferenceStore Preferences { get; } = new();

    public TestDevice Device { get; } = new();

    public TestShell Shell { get; } = new();

    public TestAudio Audio { get; } = new();

    public TestNotificationCenter Notifications { get; } = new();

    public TestAnalyticsSdk AnalyticsSdk { get; } = new();

    /// <summary>
    /// Whom the sign-in and the store ask the player through, as the desktop's own facilities do: the game's host connects
    /// the game's confirmation once it is built. A new process has none, and is answered no.
    /// </summary>
    public IConfirmation? Confirmation { get; set; }

    /// <summary>This and the next, unless replaced before a boot, ask the <see cref="Confirmation"/>, and keep their accounts while the machine lasts.</summary>
    public TestFacebookSdk Facebook { get; set; }

    public TestGoogleSignInBridge Google { get; set; }

    /// <summary>Unless replaced before a boot, sells whatever the <see cref="Confirmation"/> agrees to.</summary>
    public TestStore Store { get; set; }

    public TestPictureDownloader Pictures { get; set; } = [];

    /// <summary>The packaged files that the games find: the installed ones, unless the machine has its own.</summary>
    public string Assets { get; private set; } = PackagedAssets.Installed;

    /// <summary>
    /// Where the games' HTTP requests go, once a network is set up on this machine; else only to loopback, at once. Without a
    /// backend in the <see cref="Settings"/>, nowhere.
    /// </summary>
    public ITestNetwork? Network { get; set; }

    /// <summary>Gives the machine a copy of the installed files, to damage before a game starts. It goes with the machine.</summary>
    /// <returns>The copy's folder.</returns>
    public string CopyAssets()
    {
        var copy = Directory.CreateTempSubdirectory("quorvel-assets-").FullName;
        foreach (var file in Directory.EnumerateFiles(PackagedAssets.Installed, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(PackagedAssets.Installed, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return Assets = copy;
    }

    /// <summary>What a newly started process finds: nothing sounds, and unsaved preferences are gone.</summary>
    public PlatformServices StartProcess()
    {
        Preferences.Reload();
        Audio.Voices.Clear();
        Store.Disconnect();
        Confirmation = null;
        return new PlatformServices
        {
            Clock = Clock,
            DataFolder = DataFolder,
            HomeFolder = HomeFolder,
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
            CreateHttpClient = Settings.HttpClients(() => Network?.CreateHandler() ?? new LoopbackOnlyHandler()),
            LogOutput = LogOutput,
            Assets = Assets,
        };
    }

    public void Dispose()
    {
        Directory.Delete(DataFolder, recursive: true);
        if (Assets != PackagedAssets.Installed)
        {
            Directory.Delete(Assets, recursive: true);
        }
    }

    private IConfirmation? Ask() => Confirmation;
}
