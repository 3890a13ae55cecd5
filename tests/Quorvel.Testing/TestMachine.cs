using Microsoft.Extensions.Time.Testing;

namespace Nimbrasoft.Quorvel.Testing;

/// <summary>A make-believe computer: a fake clock, a data folder and recording facilities. It outlives the games booted on it.</summary>
public sealed class TestMachine : IDisposable
{
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 5, 17, 9, 0, 0, TimeSpan.Zero));

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("quorvel-").FullName;

    public HostSettings Settings { get; set; } = new("https://api.quorvel.invalid/api/", "https://www.quorvel.invalid");

    public TestPreferenceStore Preferences { get; } = new();

    public TestDevice Device { get; } = new();

    public TestShell Shell { get; } = new();

    public TestAudio Audio { get; } = new();

    public TestNotificationCenter Notifications { get; } = new();

    public TestAnalyticsSdk AnalyticsSdk { get; } = new();

    /// <summary>What a newly started process finds: nothing sounds, and unsaved preferences are gone.</summary>
    public PlatformServices StartProcess()
    {
        Preferences.Reload();
        Audio.Voices.Clear();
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
            CreateHttpClient = () => new HttpClient(new LoopbackOnlyHandler()),
            LogOutput = TextWriter.Null,
        };
    }

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);
}
