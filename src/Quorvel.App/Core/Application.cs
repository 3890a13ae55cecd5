using System.Globalization;
using Newtonsoft.Json;
using Nimbrasoft.Quorvel.App.Core.IO;
using Nimbrasoft.Quorvel.App.Core.MobileNotifications;
using Nimbrasoft.Quorvel.App.Core.Networking;
using Nimbrasoft.Quorvel.App.Services.Analytics;
using Nimbrasoft.Quorvel.App.Services.SignIn;

namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>Builds every service, starts them, and hands them out for the life of the process.</summary>
public sealed partial class Application
{
    // A start that failed is not tried again: every later read gets its failure.
    private static readonly PerWorld<Lazy<Application>> Instances = new(world => new(() => new Application(world)));

    private readonly World _world;

    private Application(World world)
    {
        _world = world;
        _errorReporter = new ErrorReporter(world.Platform.Device.UniqueIdentifier);
        world.UnhandledException += OnUnhandledException;
        world.Log.Written += OnLogWritten;
        world.Failed += OnFailed;
        try
        {
            // What the game cannot be played without is known to be there before any service touches a record: the
            // fonts are read here rather than at the first letter. The translation table follows with its service.
            Font.Default.Load();
            PackagedAssets.RequireFolder("The picture folder", Art.Folder);
            Urls = new UrlConstants(world.Platform.Settings.SiteUrl);
            AssetCatalogInit();
            ForceTypeInit();

            // The retrier asks the channels in the order in which their services are built.
            FileRepository = new FileRepository();
            EventBroker = new EventBroker();
            PlayerPreferences = new PlayerPreferences(EventBroker, FileRepository);
            var httpClient = world.Platform.CreateHttpClient();
            var urlResolver = new ServiceUrlResolver();
            var signInRepository = new SignInRepository(httpClient, urlResolver);
            var playerRepository = new PlayerRepository(httpClient, urlResolver);
            CommunicationManager = new CommunicationManager(httpClient, urlResolver, new FileCache());
            Analytics = new AnalyticsService(CommunicationManager, PlayerPreferences);
            GameRecordService = new GameRecordService(CommunicationManager, PlayerPreferences);
            DeviceInfoService = new DeviceInfoService(
                CommunicationManager, httpClient, urlResolver, FileRepository, PlayerPreferences);
            PlayerService = new PlayerService(
                EventBroker, CommunicationManager, FileRepository, PlayerPreferences, playerRepository, Analytics);
            SignInService = new SignInService(
                EventBroker, FileRepository, PlayerPreferences, signInRepository, DeviceInfoService, PlayerService);
            TransactionService = new TransactionService(CommunicationManager, PlayerPreferences);
            PiggyBankService = new PiggyBankService(PlayerService);
            LocalizationService = new LocalizationService(EventBroker, PlayerPreferences);
            MobileNotificationsManager = new MobileNotificationManager();
            OnInitialized();
        }
        catch (Exception failure)
        {
            // Nothing of a start that failed goes on, as it is not tried again: the host ends the process.
            world.UnhandledException -= OnUnhandledException;
            world.Log.Written -= OnLogWritten;
            world.Failed -= OnFailed;
            CommunicationManager?.Stop();
            OnFailed(failure);
            world.Fail(failure);
            throw;
        }
    }

    /// <summary>The application of the current world. The first read builds it; after a failed build, each read fails alike.</summary>
    public static Application Current => Instances.Value.Value;

    public FileRepository FileRepository { get; }

    public EventBroker EventBroker { get; }

    public PlayerPreferences PlayerPreferences { get; }

    public CommunicationManager CommunicationManager { get; }

    public AnalyticsService Analytics { get; }

    public GameRecordService GameRecordService { get; }

    public DeviceInfoService DeviceInfoService { get; }

    public PlayerService PlayerService { get; }

    public SignInService SignInService { get; }

    public TransactionService TransactionService { get; }

    public PiggyBankService PiggyBankService { get; }

    public LocalizationService LocalizationService { get; }

    public MobileNotificationManager MobileNotificationsManager { get; }

    public UrlConstants Urls { get; }

    public string Version => _world.Platform.Device.AppVersion;

    public void Quit()
    {
        Analytics.LogAppExited();
        _world.RequestQuit();
    }

    /// <summary>Lets the serializer meet every record type once, before the services read and write their files.</summary>
    private static void ForceTypeInit()
    {
        var clock = World.Current.Clock;
        var start = clock.GetTimestamp();
        Debug.Log("[ForceTypeInit] Start");
        var dummyResult = SerializeEveryRecord();
        Debug.Log(string.Format(
            CultureInfo.InvariantCulture,
            "[ForceTypeInit] End finished in {0:N3}ms (dummy result: {1})",
            clock.GetElapsedTime(start).TotalMilliseconds,
            dummyResult));
    }

    /// <summary>One default record of each kind, to JSON and back with the serializer's defaults.</summary>
    /// <returns>The hash code of what comes back.</returns>
    public static int SerializeEveryRecord()
    {
        var json = JsonConvert.SerializeObject(new Dictionary<string, object>
        {
            ["Shared.AnalyticsEvent"] = new AnalyticsEvent(),
            ["Shared.DeviceInfo"] = new DeviceInfo(),
            ["Shared.GameParams"] = new GameParams(),
            ["Shared.GamePresenterSave"] = new GamePresenterSave(),
            ["Shared.GameRecord"] = new GameRecord(),
            ["Shared.GameResult"] = new GameResult(),
            ["Shared.Player"] = new Shared.Player(),
            ["Shared.Screen"] = new Screen(),
            ["Shared.SignInId"] = default(SignInId),
            ["Shared.SystemInfo"] = new SystemInfo(),
            ["Shared.TileProbability"] = new TileProbability(),
            ["Model.Player"] = new Model.Player(),
            ["Model.SignInProfile"] = new SignInProfile(),
        });
        return JsonConvert.DeserializeObject<Dictionary<string, object>>(json)!.GetHashCode();
    }

    // The one report of a failure that ends the game, which the host waits for before the process ends.
    private void OnFailed(Exception failure) => _world.FailureReport =
        _errorReporter.ReportError("UnhandledException", failure.ToString(), Log, [("IsTerminating", $"{true}")]);

    // The map loads its own pictures, as they scroll into view.
    private void AssetCatalogInit() =>
        _ = _world.Assets.WarmUp(Art.Folder, address => !address.StartsWith($"{Art.Folder}/map/land-", StringComparison.Ordinal));

    private void OnInitialized()
    {
        CommunicationManager.Initialise();
        DeviceInfoService.SaveDeviceInfo();

        var (deviceId, signInId) = (PlayerPreferences.DeviceId, PlayerPreferences.SignInId);
        Debug.Log(string.Format(
            CultureInfo.InvariantCulture,
            "[Application] Local Time: {0:yyyy'-'MM'-'dd'T'HH':'mm':'ssK}, UTC Time: {1:yyyy'-'MM'-'dd'T'HH':'mm':'ssK}",
            _world.Clock.GetLocalNow(),
            _world.Clock.GetUtcNow().UtcDateTime));
        Debug.Log($"[Application] Device Id: {deviceId}, Sign-In Id: {signInId}");

        var player = PlayerPreferences.Player;
        if (player.DeviceId != deviceId)
        {
            Debug.LogError(
                $"[Application] Player DeviceId doesn't match. DeviceInfo: {deviceId}, PlayerProfile: {player.DeviceId}");
        }
        else if (player.SignInId != signInId)
        {
            Debug.LogError(
                $"[Application] Player SignInId doesn't match. SignInProfile: {signInId}, PlayerProfile: {player.SignInId}");
        }
        else
        {
            Debug.Log("[Application] Player profile validated successfully");
        }
    }
}
