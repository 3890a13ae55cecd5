using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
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
    private static readonly PerWorld<Application> Instances = new(world => new Application(world));

    private readonly World _world;

    private Application(World world)
    {
        _world = world;
        _errorReporter = new ErrorReporter(world.Platform.Device.UniqueIdentifier);
        world.UnhandledException += OnUnhandledException;
        world.Log.Written += OnLogWritten;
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

    /// <summary>The application of the current world. The first read builds it.</summary>
    public static Application Current => Instances.Value;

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

    /// <summary>
    /// Rehearses on other threads the reading that the start waits for, whose first use is slow.
    /// It needs no world, so a host can call it first and open its window meanwhile.
    /// </summary>
    public static void WarmUp()
    {
        var screen = new Screen { CurrentResolution = new(), Resolutions = [], SafeArea = new() };
        Rehearse(new DeviceInfo { RegionInfo = new(), SystemInfo = new(), Screen = screen });
        Rehearse(new Model.Player { AvailableSongs = [], SentChange = new() });
        Task.Run(() => LocalizationService.ReadTable(LocalizationService.DefaultLanguage, texts: []));
        new Thread(() =>
        {
            Compile(typeof(Application).Assembly, typeof(World).Assembly, typeof(GameParams).Assembly);
            try
            {
                RehearseGame();
            }
            catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
            {
                // Only a rehearsal: a real game that fails so reports it where it is played.
            }
        })
        {
            IsBackground = true,
            Name = "Compiler warm-up",
            Priority = ThreadPriority.BelowNormal,
        }.Start();

        static void Rehearse<T>(T record) => Task.Run(() => DataFile.CreateValue<T>(DataFile.CreateContent(record)));
    }

    /// <summary>
    /// Compiles the game's own code ahead of its first call, so that no frame waits for it when a screen first opens.
    /// A generic type or method is compiled for reference types, whose code all its uses by reference types share.
    /// </summary>
    private static void Compile(params Assembly[] assemblies)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
            BindingFlags.Public | BindingFlags.NonPublic;
        var types = assemblies.SelectMany(assembly => assembly.GetTypes()).ToArray();
        var standIns = new Dictionary<string, Type?>();
        var held = types.SelectMany(type => type.GetFields(Declared)).Select(field => field.FieldType)
            .Where(type => type is { IsGenericType: true, ContainsGenericParameters: false })
            .Distinct()
            .SelectMany(WithNested);
        foreach (var type in types.Select(type => type.ContainsGenericParameters ? Close(type) : type).OfType<Type>().Concat(held))
        {
            foreach (var declared in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                var method = declared is MethodInfo { IsGenericMethodDefinition: true } generic ? CloseMethod(generic) : declared;
                if (method is { IsAbstract: false, ContainsGenericParameters: false } &&
                    (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0 &&
                    (method.Attributes & MethodAttributes.PinvokeImpl) == 0)
                {
                    try
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    }
                    catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException)
                    {
                        // Then it is compiled at its first call, as it would have been anyway.
                    }
                }
            }
        }

        Type? Close(Type definition) =>
            StandIns(definition.GetGenericArguments()) is { } arguments ? Try(() => definition.MakeGenericType(arguments)) : null;

        MethodInfo? CloseMethod(MethodInfo definition) =>
            StandIns(definition.GetGenericArguments()) is { } arguments ? Try(() => definition.MakeGenericMethod(arguments)) : null;

        Type[]? StandIns(Type[] parameters)
        {
            var standIn = parameters.Select(StandIn).OfType<Type>().ToArray();
            return standIn.Length == parameters.Length ? standIn : null;
        }

        // A value type has code of its own for each type, so it is left to its first call.
        Type? StandIn(Type parameter)
        {
            if (!parameter.IsGenericParameter)
            {
                return parameter;
            }

            if ((parameter.GenericParameterAttributes & GenericParameterAttributes.NotNullableValueTypeConstraint) != 0)
            {
                return null;
            }

            var constraints = parameter.GetGenericParameterConstraints();
            if (constraints.Length == 0)
            {
                return typeof(object);
            }

            var key = string.Join(' ', constraints.Select(constraint => constraint.AssemblyQualifiedName));
            if (!standIns.TryGetValue(key, out var found))
            {
                standIns[key] = found = types.FirstOrDefault(type =>
                    type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false }
                    && constraints.All(constraint => !constraint.ContainsGenericParameters && constraint.IsAssignableFrom(type)));
            }

            return found;
        }

        // A collection that the game holds brings the types of its enumerators and views.
        IEnumerable<Type> WithNested(Type held)
        {
            var arguments = held.GetGenericArguments();
            return held.GetGenericTypeDefinition().GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)
                .Where(nested => nested.GetGenericArguments().Length == arguments.Length)
                .Select(nested => Try(() => nested.MakeGenericType(arguments)))
                .OfType<Type>()
                .Prepend(held);
        }

        static T? Try<T>(Func<T> close)
            where T : class
        {
            try
            {
                return close();
            }
            catch (ArgumentException)
            {
                return null;
            }
        }
    }

    /// <summary>Plays a few moves of a game that nobody sees, so that the rules meet their first real game compiled.</summary>
    private static void RehearseGame()
    {
        var unseen = new UnseenGame();
        var presenter = new GamePresenter(unseen, unseen);
        var level = LevelLookUp.GetLevelInfo(1);
        presenter.Initialise(seed: 1, level.GameParams.Clone(), level.Level);
        foreach (var move in Enum.GetValues<Move>())
        {
            presenter.Swipe(move);
        }

        _ = presenter.GetStarsProgress(0);
        _ = (presenter.CanUseTilesSwap(out _), presenter.CanUseFire(out _), presenter.CanUsePatch(out _));
        presenter.LoadGamePresenterSave(presenter.CreateGamePresenterSave());
        presenter.EndGame();
    }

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
        var dummyResult = JsonConvert.DeserializeObject<Dictionary<string, object>>(json)!.GetHashCode();
        Debug.Log(string.Format(
            CultureInfo.InvariantCulture,
            "[ForceTypeInit] End finished in {0:N3}ms (dummy result: {1})",
            clock.GetElapsedTime(start).TotalMilliseconds,
            dummyResult));
    }

    // The map loads its own pictures, as they scroll into view.
    private void AssetCatalogInit() =>
        _ = _world.Assets.WarmUp("art", address => !address.StartsWith("art/map/land-", StringComparison.Ordinal));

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

    private sealed class UnseenGame : IGameView, IGameRecordRepository
    {
        public void UpdateBoard(GameStatus gameStatus)
        {
        }

        public void SaveGameRecord(GameRecord gameRecord)
        {
        }
    }
}
