/*
 * Checks how records travel from the game to the backend: they wait as numbered files in
 * FileCache, go out channel by channel, and stay for a later pass or start when sending fails.
 * Most tests set a behaviour on the loopback backend, save records through the services, let the
 * host settle, then change the behaviour and call Retry or Start again. A host keeps its machine,
 * and with it the files and the clock, from one Start to the next. Other tests cover single web
 * requests, command order, query escaping and the signal used for waiting. Probe and Tripwire
 * stand in for a command and for the network.
 */
using System.Collections.Concurrent;
using Nimbrasoft.Quorvel.App.Core.IO;
using Nimbrasoft.Quorvel.App.Core.Networking;
using Nimbrasoft.Quorvel.App.Core.Threading;

namespace Nimbrasoft.Quorvel.App.Tests;

public sealed class ChannelTests
{
    /// <summary>
    /// Both faults must leave the same queue behind. Events are capped at 1000 and games at 100,
    /// with the oldest dropped first: of events 1 to 1005 numbers 6 to 1005 remain, and of games 1
    /// to 103 numbers 4 to 103.
    /// </summary>
    [Theory]
    [InlineData(BackendBehaviour.Refuse)]
    [InlineData(BackendBehaviour.LoseRequest)]
    public void KeptRecordsSurviveARestartAndArriveOldestFirstWithinTheirCapacity(BackendBehaviour fault)
    {
        using var host = new ServiceHost(fault).Start();
        var created = host.Now;
        for (var number = 1; number <= 1005; number++)
        {
            host.App.Analytics.LogLevelSelected(number);
            if (number <= 103)
            {
                SaveGame(host, number);
            }

            host.Settle();
        }

        // Moves the clock between saving and sending, so that the checks below can tell the
        // creation time, which must survive the restart, from the time of sending.
        host.Machine.Clock.Advance(TimeSpan.FromSeconds(5));
        host.Backend.Always(BackendBehaviour.Answer);
        host.Start();

        var events = host.Backend.Received<AnalyticsEvent>();
        // The level comes back from JSON as a boxed long, which has to be unboxed as long before
        // it can be narrowed to int.
        Assert.Equal(Enumerable.Range(6, 1000), events.Select(sent => (int)(long)sent.Params!["Level"]!));
        Assert.Equal(created, events[0].Created, TimeSpan.FromMilliseconds(1));
        Assert.Equal(host.Now, events[^1].Sent!.Value, TimeSpan.FromMilliseconds(1));
        Assert.Equal(Enumerable.Range(4, 100), GamesReceived(host));
        Assert.Empty(host.FilesIn("FileCache"));
    }

    /// <summary>
    /// The first Retry gets its event through, then meets the refused GameRecord and stops, which
    /// gives the first two requests expected below. The second begins with GameRecord again and
    /// goes on to DeviceInfo and the player.
    /// </summary>
    [Fact]
    public void APassStopsAtTheFirstChannelThatStillFails()
    {
        using var host = new ServiceHost(BackendBehaviour.Refuse).Start();
        host.Players.BuyCoins(1);
        SaveGame(host, 1);
        host.App.Analytics.LogHintShown();
        host.Settle();
        Assert.True(host.HasLogged("[AnalyticsEvent] Error: POST HintShown; Details: Internal Server Error"));

        // Drops the attempts made while everything was refused, so that the list compared at the
        // end holds the two passes only.
        host.Backend.Requests.Clear();
        host.Backend.Behaviour = request => request.Service == "GameRecord" ? BackendBehaviour.Refuse : BackendBehaviour.Answer;
        host.Retry();
        host.Backend.Always(BackendBehaviour.Answer);
        host.Retry();

        Assert.Equal(
            ["POST AnalyticsEvent", "POST GameRecord", "POST GameRecord", "POST DeviceInfo", "GET Player", "POST Player"],
            host.Backend.Requests.Select(request => request.ToString()));
    }

    /// <summary>
    /// The files are laid out before the launch, as an earlier run could have left them. Keys 3, 7
    /// and 10 must go out in numeric order, although as text 10 sorts before 3, and the new game
    /// gets 11, one above the highest. The keys copy and -1 are neither sent nor deleted, while the
    /// unreadable 5 is dropped with a log entry.
    /// </summary>
    [Fact]
    public void StrayAndUnreadableFilesBlockNeitherTheStartNorTheQueue()
    {
        using var host = new ServiceHost();
        var cache = new FileCache();
        foreach (var (key, level) in new[] { ("10", 10), ("3", 3), ("7", 7), ("copy", 0), ("-1", 0) })
        {
            cache.SetItem(key, new GameRecord { Level = level });
        }

        File.WriteAllText(host.PathOf("FileCache/GameRecord.5.bin"), "rubbish");
        SaveGame(host.Launch(), 11);
        // Looked for before the host settles, since the file is gone once the record has been
        // delivered.
        Assert.Contains("GameRecord.11.bin", host.FilesIn("FileCache"));
        host.Settle();

        Assert.Equal([3, 7, 10, 11], GamesReceived(host));
        Assert.Equal(["GameRecord.-1.bin", "GameRecord.copy.bin"], host.FilesIn("FileCache"));
        Assert.True(host.HasLogged("Dropping unreadable GameRecord.5.bin"));
    }

    /// <summary>
    /// With 100 files the queue is full, and game 1 is under way when game 101 pushes out the
    /// oldest file, its own. When the held reply arrives, the clean-up for game 1 must not remove
    /// game 2, which is now at the head. All 101 games therefore have to arrive, each once.
    /// </summary>
    [Fact]
    public void ARecordPushedOutWhileItIsSentTakesNoOtherWithIt()
    {
        using var host = new ServiceHost(BackendBehaviour.HoldReply);
        var cache = new FileCache();
        for (var level = 1; level <= 100; level++)
        {
            cache.SetItem($"{level}", new GameRecord { Level = level });
        }

        host.Launch().WaitUntil(() => GamesReceived(host).Count == 1);
        SaveGame(host, 101);
        // Set before the release, so that the requests following the held one are answered at
        // once.
        host.Backend.Always(BackendBehaviour.Answer);
        host.Backend.Release();
        host.Settle();

        Assert.Equal(Enumerable.Range(1, 101), GamesReceived(host));
    }

    /// <summary>
    /// Game 1 is accepted, but its file cannot be deleted afterwards, which ends the first pass
    /// with a logged error. The next pass must still deliver game 2 and must not send game 1 a
    /// second time.
    /// </summary>
    [Fact]
    public void AStorageErrorEndsOnePassOnly()
    {
        using var host = new ServiceHost(BackendBehaviour.Refuse).Start();
        SaveGame(host, 1);
        SaveGame(host, 2);
        host.Settle();
        // Runs for one request only, because it replaces itself through Always. Acting inside the
        // reply puts the folder in place after the record was read for sending and before its file
        // is deleted.
        host.Backend.Behaviour = _ =>
        {
            // A folder in the file's place cannot be deleted as a file.
            File.Delete(host.PathOf("FileCache/GameRecord.0.bin"));
            Directory.CreateDirectory(host.PathOf("FileCache/GameRecord.0.bin"));
            host.Backend.Always(BackendBehaviour.Answer);
            return BackendBehaviour.Answer;
        };

        host.Retry();
        Assert.True(host.HasLogged("[CommandRetrier] Error"));
        host.Retry();
        Assert.Equal([1, 2], GamesReceived(host));
    }

    /// <summary>
    /// The three files kept when the backend hangs are the game and the two events AppExited and
    /// AppPaused. When it answers, they arrive during the shutdown and no file remains. Either way
    /// each must have arrived exactly once after the next start.
    /// </summary>
    [Theory]
    [InlineData(BackendBehaviour.Answer, 0)]
    [InlineData(BackendBehaviour.Hang, 3)]
    public void WhatIsUnderWayAtExitArrivesThenOrAtTheNextStart(BackendBehaviour behaviour, int keptFiles)
    {
        using var host = new ServiceHost().Start();
        host.Backend.Always(behaviour);
        host.Backend.Requests.Clear();
        SaveGame(host, 1);
        host.App.Quit();
        Assert.True(host.World.IsQuitRequested);

        var exit = host.World.Shutdown();
        // Waits until a request is really under way before the clock moves. With a hanging backend
        // the shutdown must then complete after one second of test time, without any answer.
        host.WaitUntil(() => !host.Backend.Requests.IsEmpty);
        host.Machine.Clock.Advance(behaviour == BackendBehaviour.Hang ? TimeSpan.FromSeconds(1) : TimeSpan.Zero);
        host.WaitUntil(() => exit.IsCompleted);
        Assert.Equal(keptFiles, host.FilesIn("FileCache").Count);

        host.Backend.Always(BackendBehaviour.Answer);
        Assert.Equal(["AppExited", "AppPaused"], host.Start().EventTypes());
        Assert.Equal([1], GamesReceived(host));
    }

    /// <summary>
    /// The same object is saved, changed and saved again before anything settles. A queue that kept
    /// only a reference would post two actions twice, whereas the expected counts are 1 and then 2.
    /// </summary>
    [Fact]
    public void AGameThatGoesOnIsPostedAsItWasEachTime()
    {
        using var host = new ServiceHost().Start();
        var record = new GameRecord { Actions = [PlayerAction.Move], ActionsParams = [Move.Left] };
        host.App.GameRecordService.SaveGameRecord(record);
        record.Actions.Add(PlayerAction.AddMoves);
        record.ActionsParams.Add(7);
        host.App.GameRecordService.SaveGameRecord(record);
        host.Settle();

        var received = host.Backend.Received<GameRecord>();
        Assert.Equal([1, 2], received.Select(game => game.Actions.Count));
        Assert.All(received, game => Assert.Equal((host.Machine.Device.UniqueIdentifier, null), (game.DeviceId, game.SignInId)));
    }

    /// <summary>
    /// The error must come out of the call to Send itself. Unescaped, the ampersand in x&amp;y
    /// would start a new parameter and cut the user id short.
    /// </summary>
    [Fact]
    public void AServiceWithoutAChannelIsRefusedAndAQueryIsEscaped()
    {
        using var host = new ServiceHost().Start();

        var error = Assert.Throws<InvalidOperationException>(
            () => host.App.CommunicationManager.Send(new PostItemCommand<Screen>(new Screen())));

        Assert.Equal("No channel registered for service name: 'Screen'", error.Message);
        Assert.Equal("deviceId=a%20b&userId=x%26y", new QueryBuilder().Add("deviceId", "a b").Add("userId", "x&y").ToString());
    }

    /// <summary>
    /// The two error flags exclude each other: a reply with status 500 is an HTTP error, while a
    /// request without any reply has code 0 and is a network error. The backend notes the request
    /// in each case, even when it refuses or loses it.
    /// </summary>
    [Theory]
    [InlineData(BackendBehaviour.Answer, 200, false, false)]
    [InlineData(BackendBehaviour.Refuse, 500, true, false)]
    [InlineData(BackendBehaviour.LoseRequest, 0, false, true)]
    public void ASingleWebRequestTellsHowItEnded(BackendBehaviour behaviour, long code, bool isHttpError, bool isNetworkError)
    {
        using var host = new ServiceHost(behaviour).Start();

        var response = host.Await<WebResponse>(answer => new WebRequestBuilder("test").SetUrl($"{host.Backend.Url}Ping")
            .SetMethod(WebRequest.Method.Put).SetContentJson(new[] { 1 }).SetOnComplete(answer).Build().SendWebRequest());

        Assert.Equal((code, isHttpError, isNetworkError), (response.ResponseCode, response.IsHttpError, response.IsNetworkError));
        Assert.Equal(new BackendRequest("PUT", "Ping", "", "[1]"), host.Backend.Requests.Last());
    }

    /// <summary>
    /// The trace shows the order: b is built only after the reply to a has been read, and c is
    /// still sent although b failed while being built. There is no "read b" because no request for
    /// b ever existed.
    /// </summary>
    [Fact]
    public void CommandsGoOutOneAtATimeAndAFailureStopsNoneAfterIt()
    {
        using var host = new ServiceHost(BackendBehaviour.Refuse).Start();
        List<string> trace = [];

        // ToList sends the three commands now and once. Left lazy, the query would send nothing
        // before Settle and would run again with each enumeration.
        var results = new[] { new Probe("a", trace), new Probe("b", trace, isBroken: true), new Probe("c", trace) }
            .Select(host.App.CommunicationManager.TrySend).ToList();
        host.Settle();

        Assert.Equal([false, false, false], results.Select(result => result.Result));
        Assert.Equal(["build a", "read a 500", "build b", "build c", "read c 500"], trace);
        Assert.True(host.HasLogged("[Probe] Error: GET a; Details: Internal Server Error"));
        Assert.True(host.HasLogged("[Probe] Error: GET b; Details: b cannot be built"));
        Assert.False(host.HasLogged("[Probe] Success"));
    }

    /// <summary>
    /// Starts with no backend address and a network that records whatever reaches it, then starts
    /// again on the same machine with both restored. The first part must stay silent apart from one
    /// log entry, however many passes run, and the second must deliver what was kept.
    /// </summary>
    [Fact]
    public void WithoutABackendNothingIsSentAndWhatWaitsGoesOutAtTheNextStartThatHasOne()
    {
        using var host = new ServiceHost { AllowsExceptions = true };
        var (settings, tripwire) = (host.Machine.Settings, new Tripwire());
        (host.Machine.Settings, host.Machine.Network) = (settings with { BackendUrl = null }, tripwire);
        host.Start();
        host.Players.BuyCoins(5);
        SaveGame(host, 1);
        host.App.Analytics.LogHintShown();
        host.World.ReportUnhandled(new InvalidOperationException("fatal"), isTerminating: false);
        for (var pass = 0; pass < 3; pass++)
        {
            host.Retry();
        }

        Assert.Empty(tripwire.Requests);
        Assert.Single(host.Log, entry => entry.Message.Contains("No backend is set", StringComparison.Ordinal));
        Assert.DoesNotContain(host.Log, entry => entry.Level == LogLevel.Error);
        Assert.Contains("GameRecord.0.bin", host.FilesIn("FileCache"));

        (host.Machine.Settings, host.Machine.Network) = (settings, host.Backend);
        host.Start();

        Assert.Equal([1], GamesReceived(host));
        Assert.Contains("HintShown", host.EventTypes());
        var coins = host.Player.Coins;
        host.Players.BuyCoins(1);
        host.Settle();
        // A purchase after the restart reaches the server on top of the earlier balance, which
        // shows that normal sending has resumed as well.
        Assert.Equal(coins + 1, host.ServerPlayer?.Coins);
        Assert.Empty(host.FilesIn("FileCache"));
        // The entry was logged during the first start, so this holds only because the log covers
        // the latest start alone.
        Assert.False(host.HasLogged("No backend is set"));
    }

    /// <summary>
    /// Reset on an unset signal must keep the same task, or those already waiting on it would never
    /// be woken by a later Set. A second Set changes nothing, and Reset after Set gives new waiters
    /// a fresh, pending task.
    /// </summary>
    [Fact]
    public void TheSignalOfThePublisherIsResetOnlyOnceSet()
    {
        var signal = new AsyncManualResetEvent();
        var waiting = signal.WaitAsync();
        signal.Reset();
        Assert.Same(waiting, signal.WaitAsync());

        signal.Set();
        signal.Set();
        signal.Reset();

        Assert.True(waiting.IsCompleted);
        Assert.False(signal.WaitAsync().IsCompleted);
    }

    private static void SaveGame(ServiceHost host, int level) =>
        host.App.GameRecordService.SaveGameRecord(new GameRecord { Level = level });

    /// <summary>
    /// Gives the levels in order of arrival and throws for a game without a level, so tests that
    /// leave the level out read the records directly.
    /// </summary>
    private static List<int> GamesReceived(ServiceHost host) =>
        host.Backend.Received<GameRecord>().ConvertAll(game => game.Level!.Value);

    /// <summary>
    /// Writes each step into a list shared with the other probes, so that one trace shows how their
    /// steps interleave.
    /// </summary>
    private sealed class Probe(string name, List<string> trace, bool isBroken = false) : IChannelCommand
    {
        public string ServiceName => "Probe";

        public HttpRequestMessage CreateRequest(string serviceUrl)
        {
            trace.Add($"build {name}");
            // The step is traced before this can throw, so a broken probe still leaves its build
            // entry.
            return isBroken ? throw new InvalidOperationException($"{name} cannot be built") : new(HttpMethod.Get, serviceUrl);
        }

        public Task ProcessResponse(HttpResponseMessage response)
        {
            trace.Add($"read {name} {(int)response.StatusCode}");
            return Task.CompletedTask;
        }

        public string ToLog() => $"GET {name}";
    }

    /// <summary>A network that tells of every request that reaches it, and answers none.</summary>
    private sealed class Tripwire : ITestNetwork
    {
        /// <summary>
        /// Shared by the handlers made below, and concurrent because requests may be sent from
        /// background threads.
        /// </summary>
        public ConcurrentQueue<Uri?> Requests { get; } = new();

        public HttpMessageHandler CreateHandler() => new Recorder(Requests);

        public void Settle(World world) => TestHost.SettleBackgroundWork(world);

        public bool Pass(World world, bool isWaiting)
        {
            Settle(world);
            return false;
        }

        private sealed class Recorder(ConcurrentQueue<Uri?> requests) : HttpMessageHandler
        {
            protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
            {
                requests.Enqueue(request.RequestUri);
                // Fails through the returned task with the exception type HttpClient uses for
                // connection errors, after the address has been noted.
                return Task.FromException<HttpResponseMessage>(new HttpRequestException("Tripped."));
            }
        }
    }
}
