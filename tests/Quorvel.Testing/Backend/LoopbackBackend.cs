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
public sealed class LoopbackBackend : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, port: 0);
    private readonly CancellationTokenSource _stop = new();
    private TaskCompletionSource _released = new();

    /// <summary>Starts serving the games that boot on the machine from now on.</summary>
    public LoopbackBackend(TestMachine machine)
    {
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}/api/";
        machine.Settings = machine.Settings with { BackendUrl = Url };
        Task.Run(Listen);
    }

    public string Url { get; }

    /// <summary>Asked for each request, on a thread of the server.</summary>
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

    /// <summary>Sends the replies that are being held.</summary>
    public void Release() => Interlocked.Exchange(ref _released, new TaskCompletionSource()).SetResult();

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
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
}
