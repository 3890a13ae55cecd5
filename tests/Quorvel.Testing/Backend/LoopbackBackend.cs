using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;
using Newtonsoft.Json;
using Player = Nimbrasoft.Quorvel.App.Shared.Player;

namespace Nimbrasoft.Quorvel.Testing;

/// <summary>
/// The game's web API as a real HTTP server on a free loopback port. It speaks on bare sockets, so that it can also
/// fail in the ways a network does.
/// </summary>
/// <remarks>
/// The games on the machine reach it through a gate that makes a run repeatable. The requests that a frame has sent go
/// out one at a time, in an order of their own, when the next frame begins; each is answered there and then, and its
/// reply, or how it failed, is handed to the game some frames later, a number drawn from the seed. So one seed gives one
/// run, whatever the threads and the sockets do. Only a game whose thread blocks until a reply has come, as it does for
/// the report of an error that ends it, gets its replies as the sockets bring them.
/// </remarks>
public sealed class LoopbackBackend : ITestNetwork, IDisposable
{
    private const int MostFramesPerReply = 10;
    private const int StrandedMilliseconds = 500;
    private const int WatchMilliseconds = 25;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TcpListener _listener = new(IPAddress.Loopback, port: 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly HttpMessageInvoker _sockets = new(new LoopbackOnlyHandler());
    private readonly Random _delays;
    private readonly Lock _lock = new();
    private readonly List<Exchange> _sent = [];
    private readonly List<Exchange> _underWay = [];
    private readonly Timer _watch;
    private Thread? _host;
    private long _passes;
    private bool _isPassing;
    private (long Passes, long Since)? _blocked;
    private TaskCompletionSource _released = new();
    private TaskCompletionSource<BackendBehaviour> _decided = new();
    private long _frame;

    /// <summary>Starts serving the games that boot on the machine from now on.</summary>
    /// <param name="seed">Where the time that each reply takes comes from.</param>
    public LoopbackBackend(TestMachine machine, int seed = 0)
    {
        _delays = new Random(seed);
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}/api/";
        machine.Settings = machine.Settings with { BackendUrl = Url };
        machine.Network = this;
        _watch = new Timer(_ => RescueStranded(), null, WatchMilliseconds, WatchMilliseconds);
        Task.Run(Listen);
    }

    public string Url { get; }

    /// <summary>Asked for each request, on a thread of the server, while the game waits.</summary>
    public Func<BackendRequest, BackendBehaviour> Behaviour { get; set; } = _ => BackendBehaviour.Answer;

    public string Nonsense { get; set; } = "<html>Please log in to this network.</html>";

    public BackendPlayers Players { get; } = new();

    /// <summary>Every request that arrived, oldest first.</summary>
    public ConcurrentQueue<BackendRequest> Requests { get; } = new();

    /// <summary>The requests that took effect, oldest first.</summary>
    public ConcurrentQueue<BackendRequest> Accepted { get; } = new();

    /// <summary>The accepted records of the service that is named after their type, oldest first.</summary>
    public List<T> Received<T>() =>
    [
        .. Accepted.Where(request => request.Method == "POST" && request.Service == typeof(T).Name)
            .Select(request => request.Read<T>()),
    ];

    public void Always(BackendBehaviour behaviour) => Behaviour = _ => behaviour;

    /// <summary>Sends the replies that are being held. The games get them some frames later.</summary>
    public void Release()
    {
        Interlocked.Exchange(ref _released, new TaskCompletionSource()).SetResult();
        foreach (var exchange in _underWay.Where(exchange => exchange.Behaviour == BackendBehaviour.HoldReply))
        {
            (exchange.Behaviour, exchange.DueFrame) = (BackendBehaviour.Answer, _frame + Delay());
        }
    }

    public void Dispose()
    {
        _watch.Dispose();
        _stop.Cancel();
        _listener.Dispose();
        _sockets.Dispose();
    }

    /// <summary>The way in for the HTTP clients of the machine's games.</summary>
    public HttpMessageHandler CreateHandler() => new Gate(this);

    public void Settle(World world) => Passing(() =>
    {
        TestHost.SettleBackgroundWork(world);
        return false;
    });

    public bool Pass(World world, bool isWaiting) => Passing(() =>
    {
        TestHost.SettleBackgroundWork(world);
        return Pass(isWaiting);
    });

    private bool Passing(Func<bool> pass)
    {
        lock (_lock)
        {
            (_host, _isPassing) = (Thread.CurrentThread, true);
            _passes++;
        }

        try
        {
            return pass();
        }
        finally
        {
            lock (_lock)
            {
                _isPassing = false;
            }
        }
    }

    private bool Pass(bool isWaiting)
    {
        _frame += isWaiting ? 0 : 1;
        Exchange[] sent;
        lock (_lock)
        {
            // The threads that started them decided the order in which they came; their contents decide it here.
            sent = [.. _sent.OrderBy(exchange => exchange.Key, StringComparer.Ordinal)];
            _sent.Clear();
        }

        foreach (var exchange in sent)
        {
            Send(exchange);
        }

        var due = _underWay.FindAll(exchange => exchange.DueFrame is { } frame && (isWaiting || frame <= _frame));
        foreach (var exchange in due)
        {
            _underWay.Remove(exchange);
            if (Task.WaitAny([exchange.Reply!], Patience) < 0)
            {
                throw new TimeoutException($"The backend never answered {exchange.Key}");
            }

            exchange.Deliver();
        }

        return sent.Length > 0 || due.Count > 0;
    }

    private static async Task<HttpResponseMessage> Fetch(HttpMessageInvoker sockets, HttpRequestMessage request)
    {
        var response = await sockets.SendAsync(request, CancellationToken.None);
        await response.Content.LoadIntoBufferAsync();
        return response;
    }

    private static async Task<BackendRequest> ReadRequest(Stream stream)
    {
        // Latin-1 gives one character for each byte, and the length of the body is counted in bytes.
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var start = (await reader.ReadLineAsync() ?? throw new EndOfStreamException()).Split(' ');
        var headers = new WebHeaderCollection();
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            headers.Add(header);
        }

        var body = new char[int.Parse(headers["Content-Length"] ?? "0")];
        if (body.Length > 0)
        {
            await reader.ReadBlockAsync(body);
        }

        var target = start[1]["/api/".Length..].Split('?', 2);
        return new BackendRequest(
            start[0], target[0], target.ElementAtOrDefault(1) ?? "", Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    private async Task Listen()
    {
        while (true)
        {
            _ = Serve(await _listener.AcceptTcpClientAsync(_stop.Token));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var request = await ReadRequest(client.GetStream());
            if (await Reply(request) is var (status, body))
            {
                var length = Encoding.UTF8.GetByteCount(body);
                var reply = $"HTTP/1.1 {status}\r\nConnection: close\r\nContent-Length: {length}\r\n\r\n{body}";
                await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(reply));
            }
        }
    }

    private async Task<(string Status, string Body)?> Reply(BackendRequest request)
    {
        var (behaviour, released) = (Behaviour(request), _released.Task);
        Requests.Enqueue(request);
        var body = behaviour is BackendBehaviour.Answer or BackendBehaviour.LoseReply or BackendBehaviour.HoldReply
            ? Accept(request)
            : Nonsense;
        _decided.TrySetResult(behaviour);
        await (behaviour switch
        {
            BackendBehaviour.HoldReply => released.WaitAsync(_stop.Token),
            BackendBehaviour.Hang => Task.Delay(Timeout.Infinite, _stop.Token),
            _ => Task.CompletedTask,
        });
        return behaviour switch
        {
            BackendBehaviour.LoseRequest or BackendBehaviour.LoseReply => null,
            BackendBehaviour.Refuse => ("500 Internal Server Error", ""),
            _ => ("200 OK", body),
        };
    }

    private string Accept(BackendRequest request)
    {
        var query = HttpUtility.ParseQueryString(request.Query);
        var player = request switch
        {
            { Method: "POST", Service: "Player" or "Player/SignIn" } => Players.Save(request.Read<Player>()),
            { Method: "GET", Service: "Player" } => Players.Find(
                query["deviceId"],
                query["userId"] is { } userId ? new SignInId(userId, Enum.Parse<SignInType>(query["signInType"]!)) : null),
            _ => null,
        };
        Accepted.Enqueue(request);
        return player is null ? "" : JsonConvert.SerializeObject(player);
    }

    /// <summary>
    /// Sends and answers at once what was sent since the last pass, once the host's thread has been blocked, outside a pass,
    /// every time that it was looked at for a while: it waits in the game for one of these replies, and nothing else would
    /// ever send them.
    /// </summary>
    private void RescueStranded()
    {
        Exchange[] stranded;
        lock (_lock)
        {
            if (_isPassing || _host is not { ThreadState: var state } || !state.HasFlag(ThreadState.WaitSleepJoin))
            {
                _blocked = null;
                return;
            }

            var now = Environment.TickCount64;
            if (_blocked is not { } blocked || blocked.Passes != _passes)
            {
                _blocked = (_passes, now);
                return;
            }

            stranded = now - blocked.Since < StrandedMilliseconds
                ? []
                : [.. _sent.Where(exchange => exchange.PassesBefore == _passes)];
            _sent.RemoveAll(stranded.Contains);
        }

        foreach (var exchange in stranded)
        {
            exchange.Reply = Task.Run(() => Fetch(_sockets, exchange.Request));
            exchange.Reply.ContinueWith(_ => exchange.Deliver(), TaskScheduler.Default);
        }
    }

    private int Delay() => _delays.Next(1, MostFramesPerReply + 1);

    /// <summary>Puts one request on the wire, and waits for its answer unless the server keeps it.</summary>
    private void Send(Exchange exchange)
    {
        var decided = (_decided = new TaskCompletionSource<BackendBehaviour>(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
        exchange.Reply = Task.Run(() => Fetch(_sockets, exchange.Request));
        if (Task.WaitAny([exchange.Reply, decided], Patience) < 0)
        {
            throw new TimeoutException($"The backend never took {exchange.Key}");
        }

        // A request that never reached the server, such as one to another host, fails in the usual time.
        exchange.Behaviour = decided.IsCompleted ? decided.Result : BackendBehaviour.Answer;
        if (exchange.Behaviour is not (BackendBehaviour.HoldReply or BackendBehaviour.Hang))
        {
            Task.WaitAny([exchange.Reply], Patience);
            exchange.DueFrame = _frame + Delay();
        }

        _underWay.Add(exchange);
    }

    /// <summary>A request of a game, from the moment it was sent until the game has its reply.</summary>
    private sealed class Exchange(HttpRequestMessage request, long passesBefore)
    {
        public HttpRequestMessage Request { get; } = request;

        /// <summary>How many passes had begun when it was sent.</summary>
        public long PassesBefore { get; } = passesBefore;

        public string Key { get; } = $"{request.Method} {request.RequestUri}\n{request.Content?.ReadAsStringAsync().Result}";

        /// <summary>What the game awaits. Its continuations run where the reply is handed over.</summary>
        public TaskCompletionSource<HttpResponseMessage> Delivered { get; } = new();

        public Task<HttpResponseMessage>? Reply { get; set; }

        public BackendBehaviour Behaviour { get; set; }

        /// <summary>None while the server keeps the request.</summary>
        public long? DueFrame { get; set; }

        /// <summary>
        /// Completes what the game awaits. The HTTP client's own continuations would leave a thread with a context for
        /// the thread pool, so they run here without one; the game's, which belong to the main thread, are posted to it.
        /// </summary>
        public void Deliver()
        {
            var context = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(null);
            try
            {
                if (Reply!.IsCompletedSuccessfully)
                {
                    Delivered.TrySetResult(Reply.Result);
                }
                else
                {
                    Delivered.TrySetException(Reply.Exception!.InnerExceptions);
                }
            }
            finally
            {
                SynchronizationContext.SetSynchronizationContext(context);
            }
        }
    }

    /// <summary>Takes the requests of one HTTP client to the backend.</summary>
    private sealed class Gate(LoopbackBackend backend) : HttpMessageHandler
    {
        // A reply comes at its frame, or never. Only a caller that gives up, as a dying game's error report does, ends
        // the wait sooner; the client's own time-out of a hundred seconds is far beyond any test.
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            lock (backend._lock)
            {
                var exchange = new Exchange(request, backend._passes);
                backend._sent.Add(exchange);
                cancellationToken.Register(() => exchange.Delivered.TrySetCanceled(cancellationToken));
                return exchange.Delivered.Task;
            }
        }
    }
}
