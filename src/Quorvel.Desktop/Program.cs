using System.Runtime.InteropServices;
using Nimbrasoft.Quorvel.App;
using Nimbrasoft.Quorvel.App.Common;
using Nimbrasoft.Quorvel.App.Core;
using Nimbrasoft.Quorvel.Desktop.Audio;
using Nimbrasoft.Quorvel.Desktop.Graphics;
using Nimbrasoft.Quorvel.Desktop.Platform;
using Nimbrasoft.Quorvel.Desktop.Windowing;

namespace Nimbrasoft.Quorvel.Desktop;

internal static class Program
{
    [STAThread]
    private static int Main()
    {
        NativeAllocator.Tune();
        var termination = new CancellationTokenSource();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndInGoodOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndInGoodOrder);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, EndInGoodOrder);
        try
        {
            Play(new EnvironmentSettings(Environment.GetEnvironmentVariable), termination.Token);
            return 0;
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine($"Quorvel cannot start: {failure.Message.ReplaceLineEndings(" ")}");
            return 1;
        }

        void EndInGoodOrder(PosixSignalContext signal)
        {
            // A second signal ends a game that no longer answers.
            signal.Cancel = !termination.IsCancellationRequested;
            termination.Cancel();
        }
    }

    private static void Play(EnvironmentSettings environment, CancellationToken termination)
    {
        var settings = environment.Host;
        using var log = new HostLog(Console.Error);
        WarmUp.Start(log);
        var icon = Task.Run(() => new IconSurface(Picture.At("art/app/icon")));
        // The display first: without one, nothing is written to the data folder.
        using var window = new GameWindow();
        using var folder = new DataFolder(environment.DataFolder, log);
        using var mixer = new Mixer(log);
        var notifications = new NotificationSchedule(TimeProvider.System, new SdlNotifications(log));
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
            CreateHttpClient = () => new HttpClient(),
            LogOutput = Console.Error,
        });
        AppDomain.CurrentDomain.UnhandledException += (_, e) => world.ReportUnhandled(e.ExceptionObject as Exception, e.IsTerminating);

        using var loop = new FrameLoop(world, window, mixer, notifications, Theme.Desk);
        AppScene.Build(world);
        // The game listens to its log from here on, and keeps what the desktop said before.
        log.Attach(world.Log);
        ShowIcon(window, icon);
        window.Show();
        loop.Run(termination);
    }

    private static async void ShowIcon(GameWindow window, Task<IconSurface> drawing)
    {
        using var icon = await drawing;
        window.SetIcon(icon);
    }
}
