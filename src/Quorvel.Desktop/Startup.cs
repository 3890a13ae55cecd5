using System.Runtime.InteropServices;
using Nimbrasoft.Quorvel.App;
using Nimbrasoft.Quorvel.App.Common;
using Nimbrasoft.Quorvel.Desktop.Audio;
using Nimbrasoft.Quorvel.Desktop.Graphics;
using Nimbrasoft.Quorvel.Desktop.Platform;
using Nimbrasoft.Quorvel.Desktop.Windowing;

namespace Nimbrasoft.Quorvel.Desktop;

/// <summary>
/// The start of the game in a window, in the order on which it depends: the C allocator tuned, the warm-up started,
/// the window opened; then the world built, its renderer attached, and only then the game's scene. The executable
/// plays what it starts; the benchmark starts the same way, on a world of its own.
/// </summary>
public sealed class Startup : IDisposable
{
    private readonly CancellationTokenSource _termination = new();
    private readonly PosixSignalRegistration[] _signals = [];
    // A signal's handler runs on a thread of its own, and may still be running as the start is disposed.
    private readonly Lock _ending = new();
    private bool _isDisposed;

    /// <summary>Tunes the allocator, starts the warm-up and opens the window, in this order.</summary>
    /// <param name="log">Where the warm-up tells of a failure.</param>
    /// <param name="endsOnSignals">Whether a termination signal ends the game in good order, instead of at once.</param>
    /// <exception cref="StartupException">There is no display.</exception>
    public Startup(TextWriter log, bool endsOnSignals)
    {
        // The allocator's settings hold only for the threads that come after them, and the signals' handler and the
        // window's driver start threads of their own.
        NativeAllocator.Tune();
        if (endsOnSignals)
        {
            _signals = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }
                .Select(signal => PosixSignalRegistration.Create(signal, EndInGoodOrder))];
        }

        WarmUp.Start(log);
        Window = new GameWindow();
    }

    public GameWindow Window { get; }

    /// <summary>Cancelled by the first termination signal.</summary>
    public CancellationToken Termination => _termination.Token;

    /// <summary>Plays in a window until the player or the system ends the game.</summary>
    /// <exception cref="StartupException">
    /// A setting cannot be used, there is no display, the data folder cannot be used, or the game failed: its application
    /// could not be built, or a file that it cannot be played without is missing or unreadable. The game's error report
    /// has been sent, or given up, by then.
    /// </exception>
    public static void Play(EnvironmentSettings environment)
    {
        var settings = environment.Host;
        using var log = new HostLog(Console.Error);
        using var start = new Startup(log, endsOnSignals: true);
        var icon = Task.Run(() => new IconSurface(Picture.At("art/app/icon")));
        // The display first: without one, nothing is written to the data folder.
        var window = start.Window;
        using var folder = new DataFolder(environment.DataFolder, log);
        using var mixer = new Mixer(log, PackagedAssets.Installed);
        var notifications = new NotificationSchedule(TimeProvider.System, new SdlNotifications(log));
        // The local accounts and the store ask the player through the game's confirmation sheet, which exists only once
        // the scene is built on these facilities: they look for it when they ask, and answer no while there is none.
        IConfirmation? confirmation = null;
        var httpClients = settings.HttpClients(() => new HttpClientHandler());
        var world = new World(new PlatformServices
        {
            Clock = TimeProvider.System,
            DataFolder = folder.FullName,
            Settings = settings,
            Preferences = folder.Preferences,
            Device = new DesktopDevice(folder.DeviceIdentifier, settings, window, mixer.HasDevice),
            Shell = new DesktopShell(log),
            Audio = mixer,
            Notifications = notifications,
            AnalyticsSdk = new IdleAnalyticsSdk(),
            CreateHttpClient = httpClients,
            LogOutput = Console.Error,
            Facebook = new LocalFacebookSdk(folder.FullName, () => confirmation),
            Google = new LocalGoogleSignInBridge(folder.FullName, () => confirmation),
            Store = new LocalStore(() => confirmation),
            Pictures = new HttpPictureDownloader(httpClients),
        });
        AppDomain.CurrentDomain.UnhandledException += (_, e) => world.ReportUnhandled(e.ExceptionObject as Exception, e.IsTerminating);

        start.AttachRenderer(world, window.Graphics);
        using var loop = new FrameLoop(world, window, mixer, notifications, Theme.Desk);
        try
        {
            confirmation = AppScene.Build(world).Confirmation;
        }
        catch (Exception) when (world.Failure is not null)
        {
            // Told below, as a failure during the frames is.
        }

        // The game listens to its log from here on, and keeps what the desktop said before.
        log.Attach(world.Log);
        if (world.Failure is null)
        {
            ShowIcon(window, icon);
            window.Show();
            loop.Run(start.Termination);
        }

        if (world.Failure is { } failure)
        {
            window.Hide();
            // The data folder is still held, so that a report that cannot be sent in time can wait there for the next start.
            world.FailureReport.Wait();
            throw new StartupException(
                failure is AssetException ? failure.Message : $"{failure.GetType().Name}: {failure.Message}");
        }
    }

    /// <summary>
    /// Gives the world its renderer. Call it once the world is built and before the game's scene is: so the scene
    /// prepares its pictures for the window from the start.
    /// </summary>
    public void AttachRenderer(World world, IGraphics graphics) =>
        world.Renderer = new Renderer(graphics, world.Log, Theme.Desk);

    public void Dispose()
    {
        Window.Dispose();
        Array.ForEach(_signals, signal => signal.Dispose());
        lock (_ending)
        {
            _isDisposed = true;
            _termination.Dispose();
        }
    }

    private static async void ShowIcon(GameWindow window, Task<IconSurface> drawing)
    {
        using var icon = await drawing;
        window.SetIcon(icon);
    }

    private void EndInGoodOrder(PosixSignalContext signal)
    {
        lock (_ending)
        {
            // Once the start is disposed the process is ending already, in its own order.
            if (_isDisposed)
            {
                signal.Cancel = true;
                return;
            }

            // A second signal ends a game that no longer answers.
            signal.Cancel = !_termination.IsCancellationRequested;
            _termination.Cancel();
        }
    }
}
