/*
 * Tests how the application starts, keeps its log, reports exceptions and answers pause, resume
 * and focus. A test sets up a ServiceHost with its machine and backend, launches or starts it, and
 * then checks the log, the requests that reached the backend or the files left in the cache.
 * Starting the same host again stands for the next run of the game, which finds the files of the
 * run before. Results from other threads must be awaited with WaitUntil before they are asserted.
 */
using Nimbrasoft.Quorvel.App.Core.IO;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Nimbrasoft.Quorvel.App.Tests;

public sealed class ApplicationTests
{
    /// <summary>
    /// The second row breaks both identities but expects the device message. In the third, the
    /// profile side is blank because nobody is signed in, while the stored player carries
    /// ada@google.
    /// </summary>
    [Theory]
    [InlineData(false, false, "[Application] Player profile validated successfully")]
    [InlineData(true, true, "[Application] Player DeviceId doesn't match. ")]
    [InlineData(false, true, "[Application] Player SignInId doesn't match. SignInProfile: , PlayerProfile: ada@google")]
    public void TheStartChecksWhoseRecordIsStored(bool isForeign, bool hasAccount, string expected)
    {
        using var host = new ServiceHost().Start().Having(player =>
        {
            player.DeviceId = isForeign ? "another device" : player.DeviceId;
            player.SignInId = hasAccount ? new SignInId("ada", SignInType.Google) : null;
        });

        // Both checks use this one log. FindIndex gives -1 for a missing line, so the order check
        // below fails if either of its two lines is absent.
        var log = host.Launch().App.Log;
        Assert.Single(log, line => line.Contains(expected, StringComparison.Ordinal));

        // The warm-up is over before any service reads a file.
        Assert.True(
            log.FindIndex(line => line.Contains("[ForceTypeInit] End finished in ", StringComparison.Ordinal))
            is var warmedUp and >= 0 && warmedUp < log.FindIndex(line => line.Contains("[Application] Local Time", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheLogKeepsItsLatestLinesFromAnyThreadButNoSuppressedOnes()
    {
        using var host = new ServiceHost().Start();
        // The warm-up must be over before the log is replaced, or its closing line could land
        // among the counted ones.
        host.WaitUntil(() => host.HasLogged("[ForceTypeInit] End"));
        host.App.Log = [];
        Debug.Log("hidden", GameLogType.Navigation);
        for (var line = 1; line <= 150; line++)
        {
            Debug.Log(line, GameLogType.DynamicSpriteLoading);
        }

        Assert.Equal(150, host.App.Log.Count);
        // The 151st line comes from a thread of the pool and is the one that overflows the log.
        _ = Task.Run(() => Debug.LogError(151));
        host.WaitUntil(() => host.App.Log.Count != 150);

        Assert.Equal(
            ["09:00:00.016: Log truncated", .. Enumerable.Range(52, 100).Select(line => $"09:00:00.016: {line}")], host.App.Log);
    }

    [Fact]
    public void TheFirstFiveExceptionsAreReportedWithTheLog()
    {
        using var host = new ServiceHost { AllowsExceptions = true }.Start();
        // A logged error sends no report by itself, but it must appear at the end of the log that
        // the next report carries.
        Debug.LogError("only an error");
        host.World.ReportUnhandled(exception: null, isTerminating: true);
        var first = Assert.Single(host.Backend.Received<AnalyticsEvent>());
        Assert.Equal(("Exception", host.Machine.Device.UniqueIdentifier), (first.Type, first.DeviceId));
        // Without an exception object the report has no Exception entry at all, rather than an
        // empty one.
        Assert.Equal(["Source", "Log", "IsTerminating"], first.Params!.Keys);
        Assert.Equal(("UnhandledException", "True"), (first.Params["Source"], first.Params["IsTerminating"]));
        Assert.EndsWith("only an error", (string)first.Params["Log"]!);

        // The unhandled report above already used one of the five, so only four of these six go
        // out.
        for (var i = 0; i < 6; i++)
        {
            host.World.Log.Write(new InvalidOperationException("broken"));
        }

        // Waiting for all six log lines gives the fifth and sixth exception their chance to be
        // sent wrongly.
        host.WaitUntil(() => host.App.Log.Count(line => line.EndsWith("broken", StringComparison.Ordinal)) == 6);
        Assert.Equal(
            Enumerable.Repeat("InvalidOperationException: broken\n", 4),
            host.Backend.Received<AnalyticsEvent>().Skip(1).Select(report => (string?)report.Params!["Exception"]));
    }

    [Fact]
    public void AReportThatCannotBeSentFailsSilently()
    {
        using var host = new ServiceHost(BackendBehaviour.LoseRequest) { AllowsExceptions = true }.Start();
        host.World.ReportUnhandled(new InvalidOperationException("fatal"), isTerminating: false);
        host.World.Log.Write(new InvalidOperationException("broken"));

        host.WaitUntil(() => host.App.Log.Any(line => line.EndsWith("broken", StringComparison.Ordinal)));
        // The single entry is the exception written by the test. A failed send that logged an
        // exception of its own would make it two.
        Assert.Single(host.Log, entry => entry.Level == LogLevel.Exception);
    }

    [Theory]
    [InlineData("no backend")]
    [InlineData("a port that refuses connections")]
    [InlineData("a failing backend")]
    [InlineData("a lost request")]
    public void AReportThatTheBackendDidNotTakeIsSentOnceByTheNextStartThatHasABackend(string cause)
    {
        using var host = new ServiceHost { AllowsExceptions = true };
        var settings = host.Machine.Settings;
        // Port 0 lets the system pick a free port. The listener is closed at the end of this
        // block, so the address stays valid but nothing accepts connections there.
        using (var closed = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, port: 0))
        {
            closed.Start();
            host.Machine.Settings = cause switch
            {
                "no backend" => settings with { BackendUrl = null },
                "a port that refuses connections" => settings with { BackendUrl = $"http://{closed.LocalEndpoint}/api/" },
                _ => settings,
            };
        }

        // This matters for the first two causes as well: they return to the normal settings
        // further down, and the backend must then still fail them.
        host.Backend.Always(cause == "a lost request" ? BackendBehaviour.LoseRequest : BackendBehaviour.Refuse);
        host.Launch();
        host.World.ReportUnhandled(new InvalidOperationException("fatal"), isTerminating: true);
        Assert.Single(host.FilesIn("FileCache", "ErrorReport.*.bin"));

        // A start without a backend leaves it alone, and so does one whose backend fails it again.
        host.Machine.Settings = settings with { BackendUrl = null };
        host.Start();
        host.Machine.Settings = settings;
        host.Start();
        Assert.Single(host.FilesIn("FileCache", "ErrorReport.*.bin"));

        host.Backend.Always(BackendBehaviour.Answer);
        // The first start delivers the report and removes its file; the second shows that it is
        // not sent again.
        for (var start = 0; start < 2; start++)
        {
            host.Start();
            host.WaitUntil(() => !host.World.IsBusyInBackground);
        }

        var report = Assert.Single(host.Backend.Received<AnalyticsEvent>(), sent => sent.Type == "Exception");
        Assert.StartsWith("System.InvalidOperationException: fatal", $"{report.Params!["Exception"]}");
        Assert.Empty(host.FilesIn("FileCache", "ErrorReport.*.bin"));
    }

    [Fact]
    public void AReportThatTheBackendDoesNotAnswerInTimeIsSentAtTheNextStartBesideThatRunsOwnFive()
    {
        using var host = new ServiceHost(BackendBehaviour.Hang) { AllowsExceptions = true }.Launch();

        // Only a dying game waits for its report, and only for a while.
        host.World.ReportUnhandled(new InvalidOperationException("not fatal"), isTerminating: false);
        // A terminating report blocks its caller until it is sent or the patience runs out, so it
        // needs a thread of its own. The call above returns at once although the backend hangs.
        var dying = Task.Run(() => host.World.ReportUnhandled(new InvalidOperationException("fatal"), isTerminating: true));
        // Both requests must have arrived before the clock moves, or the wait might begin only
        // after the advance and never end.
        host.WaitUntil(() => host.Backend.Requests.Count(request => request.Service == "AnalyticsEvent") == 2);
        Assert.False(dying.IsCompleted);
        host.Machine.Clock.Advance(Application.ErrorReporter.Patience);
        host.WaitUntil(() => dying.IsCompleted);
        Assert.Equal(2, host.FilesIn("FileCache", "ErrorReport.*.bin").Count);

        // A start without a backend leaves them for one that has one.
        var settings = host.Machine.Settings;
        host.Machine.Settings = settings with { BackendUrl = null };
        host.Start();
        Assert.Equal(2, host.FilesIn("FileCache", "ErrorReport.*.bin").Count);

        host.Machine.Settings = settings;
        host.Backend.Always(BackendBehaviour.Answer);
        host.Start();
        // Five of these six are sent. The two reports left from the last run do not count against
        // that limit, which makes seven in all.
        for (var i = 0; i < 6; i++)
        {
            host.World.Log.Write(new InvalidOperationException("broken"));
        }

        host.WaitUntil(() => host.App.Log.Count(line => line.EndsWith("broken", StringComparison.Ordinal)) == 6);
        var reports = host.Backend.Received<AnalyticsEvent>().FindAll(report => report.Type == "Exception");
        // The exceptions were never thrown and so have no stack trace: what follows the first
        // colon is just the message. Sorting removes any dependence on the order of arrival.
        Assert.Equal(
            [.. Enumerable.Repeat("broken", 5), "fatal", "not fatal"],
            reports.Select(report => ((string)report.Params!["Exception"]!).Split(": ")[1].Trim()).Order(StringComparer.Ordinal));
        // The clock moved on by the reporter's patience after these were created, so a later Sent
        // proves that it was stamped anew for the second attempt.
        Assert.All(
            reports.Where(report => report.Params!["Source"] is "UnhandledException"),
            left => Assert.True(left.Sent > left.Created));
        Assert.Empty(host.FilesIn("FileCache", "ErrorReport.*.bin"));
    }

    [Fact]
    public void AStartThatFailsIsNotTriedAgainAndLeavesNothingRunning()
    {
        using var host = new ServiceHost { AllowsExceptions = true };
        // A stored record is something that a working start sends to the backend. It must stay
        // unsent after the failed start and arrive after the good one at the end.
        new FileCache().SetItem("0", new GameRecord { Level = 7 });
        host.Machine.Device.DisplayFailure = new InvalidOperationException("The display is gone.");

        var failure = Assert.Throws<InvalidOperationException>(() => host.Launch());
        // Asking twice for the application must give the very same exception object, since a new
        // attempt would throw from a new start.
        Assert.All([1, 2], _ => Assert.Same(failure, Assert.Throws<InvalidOperationException>(() => Application.Current)));
        host.World.ReportUnhandled(new InvalidOperationException("fatal"), isTerminating: false);
        for (var i = 0; i < 6; i++)
        {
            host.World.Log.Write(new InvalidOperationException("broken"));
        }

        // Whatever the failed start left running has its time to send: nothing may arrive but the one report of the
        // failure, which the world holds for the host that ends the process, and no record.
        var quiet = Stopwatch.StartNew();
        // Each continuation that runs restarts the watch, so the wait ends only after half a
        // second without any work.
        host.WaitUntil(() =>
        {
            if (host.World.RunContinuations())
            {
                quiet.Restart();
            }

            return quiet.ElapsedMilliseconds > 500;
        });
        Assert.Single(host.Log, entry => entry.Message == "[ForceTypeInit] Start");
        Assert.Same(failure, host.World.Failure);
        Assert.True(host.World.FailureReport.IsCompletedSuccessfully);
        // Single covers requests of every kind: neither the stored record nor the later exceptions
        // may have been sent.
        var report = Assert.Single(host.Backend.Requests).Read<AnalyticsEvent>();
        Assert.Equal(("Exception", "UnhandledException"), (report.Type, report.Params!["Source"]));
        Assert.StartsWith("System.InvalidOperationException: The display is gone.", $"{report.Params["Exception"]}");

        host.Machine.Device.DisplayFailure = null;
        host.Start();
        Assert.Equal(7, Assert.Single(host.Backend.Received<GameRecord>()).Level);
    }

    [Fact]
    public void LifeCycleNoticesBeforeTheFirstFrameWaitForIt()
    {
        // Launch alone leaves the first frame undone, so the notices below come too early for the
        // game and have to be held back in their order.
        using var host = new ServiceHost().Launch();
        host.World.SetFocus(true);
        host.SetPaused(true);
        host.SetPaused(false);
        Assert.Empty(host.Published);

        host.Frame();
        host.Settle();

        Assert.Equal(["AppLifetime/GotFocus", "AppLifetime/Paused", "AppLifetime/Resumed"], host.Published);
        // The held notices are published, but unlike a pause in a running game they create no
        // analytics events.
        Assert.Empty(host.EventTypes());
        Assert.Equal(1, Refreshes(host));
    }

    [Fact]
    public void ResumeAndFocusRefreshThePlayerAtMostEveryTenSeconds()
    {
        using var host = new ServiceHost().Start();
        // The start itself refreshes at second 0. The first resume comes at second 6, too early,
        // so the count stays 1; the second comes at 12 and makes it 2. The focus right after each
        // resume adds none.
        foreach (var expectedRefreshes in new[] { 1, 2 })
        {
            host.SetPaused(true);
            host.Machine.Clock.Advance(TimeSpan.FromSeconds(6));
            host.SetPaused(false);
            host.World.SetFocus(true);
            host.Settle();
            Assert.Equal(expectedRefreshes, Refreshes(host));
        }

        Assert.Equal(["AppPaused", "AppResumed", "AppPaused", "AppResumed"], host.EventTypes());
    }

    [Fact]
    public void AFailedStartOfTheAnalyticsSdkIsTriedAgainOnResume()
    {
        using var host = new ServiceHost();
        host.Machine.AnalyticsSdk.Status = "Outdated";
        Assert.True(host.Start().HasLogged("Cannot start: Outdated"));

        host.Machine.AnalyticsSdk.Status = IAnalyticsSdk.Available;
        // Two rounds of pause and resume: the first resume starts the SDK, and the second must not
        // start it again.
        Array.ForEach([true, false, true, false], host.SetPaused);

        Assert.Single(host.Log, entry => entry.Message == "[AppAnalyticsSdk] Started");
    }

    [Fact]
    public void ASteadyFrameAllocatesNothingWhileALifeIsCountedDown()
    {
        using var host = new ServiceHost().Start();
        // A lost life sets the countdown going, so the measured frame includes its work.
        host.Players.LoseLife();
        host.WaitUntil(() => host.HasLogged("[ForceTypeInit] End"));
        host.Settle();
        // These frames take up one-off allocations before the measurement.
        host.Frame(5);

        // The counter covers this thread only, so background work does not disturb it. The second
        // reading is taken before Assert.Equal runs, which keeps the assertion's own allocations
        // out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.World.RunFrame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Counts every GET as a refresh of the player, so any other GET request would upset the tests
    /// that use it.
    /// </summary>
    private static int Refreshes(ServiceHost host) => host.Backend.Requests.Count(request => request.Method == "GET");
}
