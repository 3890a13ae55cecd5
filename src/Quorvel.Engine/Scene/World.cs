namespace Nimbrasoft.Quorvel.Engine.Scene;

/// <summary>One running game: its scene, its time and the order of its frames. A host drives it from one thread.</summary>
public sealed class World
{
    private const float MaxFrameTime = 0.1f;
    private static readonly AsyncLocal<World?> Ambient = new();

    private readonly MainThreadContext _context;
    private readonly PointerRouter _pointer;
    private readonly Random _seeds;
    private readonly List<Func<Task>> _exitWork = [];
    private long? _lastTimestamp;
    private bool _keepsPicture;
    private int _backgroundWork;
    private Exception? _failure;
    private int _hasFailed;

    /// <summary>Creates an empty world and enters it.</summary>
    public World(PlatformServices platform)
    {
        Platform = platform;
        Log = new Log(platform.LogOutput) { EndsGame = Fail };
        Scheduler = new Scheduler(Log);
        Assets = new AssetCatalog(this);
        _context = new MainThreadContext(Log, () => ContinuationPosted?.Invoke());
        _pointer = new PointerRouter(this);
        _seeds = new Random(platform.Clock.GetUtcNow().UtcTicks.GetHashCode());
        Enter();
        Stage = new SceneObject("Stage") { Pivot = Anchor.BottomLeft, Size = GameScreen.Units };
        Stage.RefreshActivity();
    }

    /// <summary>Raised, on any thread, when there is work for <see cref="RunContinuations"/>.</summary>
    public event Action? ContinuationPosted;

    /// <summary>Raised once, on the thread that met it, with the failure that ends the game (<see cref="Fail"/>).</summary>
    public event Action<Exception>? Failed;

    /// <summary>Raised, on any thread, with an error that nothing caught and whether the process ends for it.</summary>
    public event Action<Exception?, bool>? UnhandledException;

    /// <summary>The world that the calling code runs in.</summary>
    public static World Current => Ambient.Value ?? throw new InvalidOperationException("No world has been entered.");

    /// <summary>The world that the calling code runs in, if any.</summary>
    internal static World? Entered => Ambient.Value;

    public PlatformServices Platform { get; }

    public TimeProvider Clock => Platform.Clock;

    public Log Log { get; }

    public Input Input { get; } = new();

    public AssetCatalog Assets { get; }

    /// <summary>The parent of all top-level objects. It is as large as the screen, and its space is world space.</summary>
    public SceneObject Stage { get; }

    /// <summary>Without one, frames run and nothing is drawn.</summary>
    public Renderer? Renderer { get; set; }

    /// <summary>Seconds of game time since the start.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of game time since the previous frame.</summary>
    public float FrameTime { get; private set; }

    /// <summary>Seconds of real time since the previous frame.</summary>
    public float UnscaledFrameTime { get; private set; }

    public long FrameNumber { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsQuitRequested { get; private set; }

    /// <summary>What ended the game, once something has that it cannot be played without. The host then ends the process.</summary>
    public Exception? Failure => Volatile.Read(ref _failure);

    /// <summary>The report of the <see cref="Failure"/>, which the host waits for before the process ends. It bounds its own time.</summary>
    public Task FailureReport { get; set; } = Task.CompletedTask;

    /// <summary>Whether work started by <see cref="RunInBackground"/> still runs, and has not yet said what comes of it.</summary>
    public bool IsBusyInBackground => Volatile.Read(ref _backgroundWork) > 0;

    internal Scheduler Scheduler { get; }

    /// <summary>Texts made since the renderer last looked, whose letters it rasterises ahead while they are hidden.</summary>
    internal Queue<Text> NewTexts { get; } = [];

    /// <summary>Makes this the <see cref="Current"/> world, and the calling thread its main thread.</summary>
    public void Enter()
    {
        Ambient.Value = this;
        SynchronizationContext.SetSynchronizationContext(_context);
    }

    /// <summary>A generator seeded from the clock, and so repeatable on a fake one.</summary>
    public Random CreateRandom() => new(_seeds.Next());

    public void AtEndOfFrame(Action action) => Scheduler.AtEndOfFrame(action);

    /// <summary>
    /// Runs work on the thread pool. Its task completes on the main thread, among the continuations that run after the
    /// work has finished, so that what awaits it goes on there at the same point whether the work was quick or slow.
    /// Until the work has finished, or waits on something else such as a reply, it counts as busy: a host that runs frames
    /// at its own pace lets <see cref="IsBusyInBackground"/> clear before each frame, and so chooses the frame.
    /// </summary>
    /// <param name="completesOnMainThread">
    /// False for work that the main thread may block on: then its task completes wherever the work ends.
    /// </param>
    public Task<T> RunInBackground<T>(Func<Task<T>> work, bool completesOnMainThread = true)
    {
        var result = new TaskCompletionSource<T>();
        Interlocked.Increment(ref _backgroundWork);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                var task = Start(work);
                if (task.IsCompleted)
                {
                    Complete(task);
                }
                else
                {
                    task.ContinueWith(Complete, TaskContinuationOptions.ExecuteSynchronously);
                }
            }
            finally
            {
                Interlocked.Decrement(ref _backgroundWork);
            }
        });
        return result.Task;

        static Task<T> Start(Func<Task<T>> work)
        {
            try
            {
                return work();
            }
            catch (Exception error)
            {
                return Task.FromException<T>(error);
            }
        }

        void Complete(Task<T> task)
        {
            if (completesOnMainThread)
            {
                _context.Post(_ => result.SetFromTask(task), null);
            }
            else
            {
                result.SetFromTask(task);
            }
        }
    }

    /// <summary>Leaves the previous picture up for this frame, in which a new screen is not set up yet.</summary>
    public void KeepPicture() => _keepsPicture = true;

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>
    /// Ends the game for a failure that it cannot go on after, such as a packaged file that it cannot be played without.
    /// The first failure counts; the host ends the process after the frame, and nothing of the game is told.
    /// </summary>
    public void Fail(Exception failure)
    {
        if (Interlocked.Exchange(ref _hasFailed, 1) == 0)
        {
            // What the handlers start, such as the report, is there once the host sees the failure.
            Failed?.Invoke(failure);
            Volatile.Write(ref _failure, failure);
        }
    }

    /// <summary>Registers work that the process waits for before it ends. The work must bound its own time.</summary>
    public void BeforeExit(Func<Task> work) => _exitWork.Add(work);

    /// <returns>Whether a new picture was drawn.</returns>
    public bool RunFrame()
    {
        AdvanceTime();
        Input.BeginFrame();
        Scheduler.StartComponents();
        _pointer.Dispatch();
        Scheduler.RunComponents();
        Scheduler.RunRoutines();
        RunContinuations();
        Scheduler.StartComponents();
        Scheduler.Animate();
        var renderer = _keepsPicture ? null : Renderer;
        _keepsPicture = false;
        renderer?.Draw(this);
        Scheduler.EndFrame();
        return renderer is not null;
    }

    /// <summary>Lets awaited tasks go on. Every frame does this; a host does it itself while there are no frames.</summary>
    /// <returns>Whether there was anything to do.</returns>
    public bool RunContinuations() => _context.Run();

    /// <summary>The object that a press at a point of the screen, in pixels, would go to.</summary>
    public SceneObject? HitTest(Vector2 screenPoint) => _pointer.HitTest(screenPoint);

    public void SetFocus(bool hasFocus) => Broadcast(component => component.ReportFocus(hasFocus));

    public void SetPaused(bool isPaused)
    {
        if (IsPaused != isPaused)
        {
            IsPaused = isPaused;

            // Sounds stand still during a pause, so it is part of no frame's time.
            _lastTimestamp = Clock.GetTimestamp();
            Broadcast(component => component.ReportPause(isPaused));
        }
    }

    public void ReportUnhandled(Exception? exception, bool isTerminating) => UnhandledException?.Invoke(exception, isTerminating);

    /// <summary>Tells the game that it ends. The host runs continuations until the task completes.</summary>
    public Task Shutdown()
    {
        if (IsQuitRequested)
        {
            Broadcast(component => component.ReportQuit());
        }

        SetPaused(true);
        return Task.WhenAll(_exitWork.Select(async work => await work()));
    }

    private void AdvanceTime()
    {
        var now = Clock.GetTimestamp();
        UnscaledFrameTime = Math.Max(0, (float)Clock.GetElapsedTime(_lastTimestamp ?? now, now).TotalSeconds);
        FrameTime = Math.Min(UnscaledFrameTime, MaxFrameTime);
        Time += FrameTime;
        FrameNumber++;
        _lastTimestamp = now;
    }

    private void Broadcast(Action<Component> report)
    {
        var listeners = Stage.FindAllBelow<Component>().Where(component => component.IsActiveAndEnabled).ToList();
        foreach (var component in listeners.Where(component => !component.IsDestroyed))
        {
            report(component);
        }

        RunContinuations();
    }
}
