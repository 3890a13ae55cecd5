using Nimbrasoft.Quorvel.App.Core.Networking;

namespace Nimbrasoft.Quorvel.App.Tests;

/// <summary>The game without its screens: the services, the app root and the lives clock, with a backend on loopback.</summary>
internal sealed class ServiceHost : TestHost
{
    private static readonly string[] Topics =
    [
        "Player", "Player/Coins", "Player/Lives", "Player/SelectedSong", "Player/AvailableSongs", "SignInProfile", "Language",
        "IsMusicEnabled", "LivesReplenished", "AppLifetime/Paused", "AppLifetime/Resumed", "AppLifetime/GotFocus",
    ];

    /// <summary>Nothing runs until <see cref="Start"/> or <see cref="Launch"/>.</summary>
    public ServiceHost(BackendBehaviour behaviour = BackendBehaviour.Answer)
    {
        Backend = new LoopbackBackend(Machine);
        Backend.Always(behaviour);
    }

    public LoopbackBackend Backend { get; }

    public Application App { get; private set; } = null!;

    public PlayerService Players => App.PlayerService;

    public Model.Player Player => Players.GetPlayer();

    public Shared.Player? ServerPlayer => Backend.Players.Find(Player.DeviceId, Player.SignInId);

    public DateTime Now => Machine.Clock.GetUtcNow().UtcDateTime;

    /// <summary>The topics of this run, in order. A number that one carries follows its name.</summary>
    public List<string> Published { get; } = [];

    /// <summary>Kills the running game, if any, and builds a new one, up to just before its first frame.</summary>
    public ServiceHost Launch()
    {
        StartWorld();
        Published.Clear();
        App = Application.Current;
        foreach (var topic in Topics)
        {
            App.EventBroker.Subscribe(topic, (_, data) => Published.Add(data is int number ? $"{topic} {number}" : topic));
        }

        World.Stage.Add(new SceneObject("Root").With(new AppRoot(), new SantaClaus()));
        return this;
    }

    /// <summary>Launches the game, and runs its first frame and its first requests.</summary>
    public ServiceHost Start()
    {
        Launch().Frame();
        Settle();
        return this;
    }

    /// <summary>Makes the device and the backend agree on a changed player, as if it had always been so.</summary>
    public ServiceHost Having(Action<Model.Player> change)
    {
        var player = Player;
        change(player);
        Backend.Players.Seed(player);
        Players.SavePlayerLocal(player);
        Published.Clear();
        return this;
    }

    /// <summary>Waits until every request that is under way has succeeded or failed.</summary>
    public void Settle() => WaitUntil(() => !World.RunContinuations() && App.CommunicationManager.IsIdle);

    /// <summary>Lets the retrier make its next pass.</summary>
    public void Retry()
    {
        Settle();
        Machine.Clock.Advance(CommandRetrier.Period);
        Settle();
    }

    /// <summary>Starts something that answers through a callback, and waits for the answer.</summary>
    public T Await<T>(Action<Action<T>> start)
    {
        var answers = new List<T>();
        start(answers.Add);
        WaitUntil(() => answers.Count > 0);
        Settle();
        return Assert.Single(answers);
    }

    public T Await<T>(Task<T> task)
    {
        WaitUntil(() => task.IsCompleted);
        return task.Result;
    }

    public bool HasLogged(string text) => Log.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    public string PathOf(string relativePath) => Path.Combine(Machine.DataFolder, relativePath);

    public List<string> FilesIn(string folder, string pattern = "*") =>
        [.. new DirectoryInfo(PathOf(folder)).GetFiles(pattern).Select(file => file.Name).Order(StringComparer.Ordinal)];

    public List<string?> EventTypes() => Backend.Received<Shared.AnalyticsEvent>().ConvertAll(sent => sent.Type);

    public override void Dispose()
    {
        Backend.Dispose();
        base.Dispose();
    }
}
