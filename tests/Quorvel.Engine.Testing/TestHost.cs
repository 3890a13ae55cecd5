using System.Diagnostics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Nimbrasoft.Quorvel.Engine.Testing;

/// <summary>
/// Runs a world on a fake clock, without a display, and works its pointer and keys. Use it from one thread, without awaiting.
/// Create it within the test, not in the constructor: the runner replaces the synchronization context in between.
/// An exception that the world logs fails the frame, unless <see cref="AllowsExceptions"/> is set; so does a failure that
/// ends the game (<see cref="World.Failure"/>), after which no frames run, as the process would end.
/// </summary>
public class TestHost : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly Lock _lock = new();
    private readonly List<LogEntry> _log = [];
    private readonly Queue<LogEntry> _exceptions = new();
    private readonly bool _ownsMachine;
    private OffscreenSurface? _surface;
    private Renderer? _renderer;

    /// <summary>Without a machine the host makes one, and disposes it with itself.</summary>
    public TestHost(TestMachine? machine = null)
    {
        _ownsMachine = machine is null;
        Machine = machine ?? new TestMachine();
        StartWorld();
    }

    public TestMachine Machine { get; }

    public World World { get; private set; } = null!;

    /// <summary>A copy of everything logged since the world started, or since the log was last cleared. The world may write to it from any thread.</summary>
    public IReadOnlyList<LogEntry> Log
    {
        get
        {
            lock (_lock)
            {
                return [.. _log];
            }
        }
    }

    public bool AllowsExceptions { get; set; }

    public float FramesPerSecond { get; set; } = 60;

    /// <summary>The objects that are active and not faded out, in drawing order, from the topmost opaque screen on.</summary>
    public IEnumerable<SceneObject> VisibleObjects => Visible(World.Stage);

    public IEnumerable<Text> VisibleTexts => VisibleObjects.Select(item => item.Find<Text>()).OfType<Text>().Where(text => text.Enabled);

    /// <summary>Forgets what has been logged. The host keeps every line, so a long run clears them now and then.</summary>
    public void ClearLog()
    {
        lock (_lock)
        {
            _log.Clear();
        }
    }

    /// <summary>
    /// Lets the time of one frame pass, then runs it. While paused there are no frames, but timers go on. The backend's
    /// replies that are due arrive with the frame.
    /// </summary>
    public void Frame(int count = 1)
    {
        World.Enter();
        for (var i = 0; i < count && World.Failure is null; i++)
        {
            Machine.Clock.Advance(TimeSpan.FromSeconds(1.0 / FramesPerSecond));
            Exchange(isWaiting: false);
            _ = World.IsPaused ? World.RunContinuations() : World.RunFrame();
            ThrowLoggedException();
        }
    }

    public void Run(float seconds) => Frame((int)MathF.Ceiling(seconds * FramesPerSecond));

    /// <summary>Runs frames until the condition holds, and fails when that takes longer than the given game time.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = seconds * FramesPerSecond; !condition(); frames--)
        {
            Frame(frames > 0 ? 1 : throw new TimeoutException($"Still not true after {seconds} s of game time: {what}"));
        }
    }

    /// <summary>
    /// Waits for work on other threads, such as a request, while the fake clock stands still. Every reply of the backend
    /// that can come is due at once.
    /// </summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        World.Enter();
        for (var waited = Stopwatch.StartNew(); !condition(); ThrowLoggedException())
        {
            if (!World.RunContinuations() && !Exchange(isWaiting: true))
            {
                Thread.Sleep(waited.Elapsed < Patience ? 1 : throw new TimeoutException($"Never became true: {what}"));
            }
        }
    }

    /// <summary>The topmost visible object of that name.</summary>
    public SceneObject Find(string name) =>
        VisibleObjects.LastOrDefault(item => item.Name == name) ?? throw new InvalidOperationException($"No {name} is visible.");

    public bool IsVisible(string name) => VisibleObjects.Any(item => item.Name == name);

    /// <summary>Whether a press on the middle of the object would reach it or something under it in the tree.</summary>
    public bool CanTap(SceneObject target) => World.HitTest(CenterOf(target)) is { } hit && target.SelfAndDescendants().Contains(hit);

    public void Tap(string name) => Tap(Find(name));

    /// <summary>Clicks the middle of the object, and fails when something else would get the click.</summary>
    public void Tap(SceneObject target) => Hold(target, seconds: 0);

    public void Hold(SceneObject target, float seconds) => HoldAt(
        CanTap(target)
            ? CenterOf(target)
            : throw new InvalidOperationException($"A click on {target} would go to {World.HitTest(CenterOf(target))?.Name ?? "nothing"}."),
        seconds);

    /// <summary>Clicks at a pixel of the game's screen, whatever is there.</summary>
    public void TapAt(Vector2 point) => HoldAt(point, seconds: 0);

    /// <summary>Presses, moves in even steps and releases, in pixels of the game's screen.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 4)
    {
        Point(TouchPhase.Began, from);
        for (var frame = 1; frame <= frames; frame++)
        {
            Point(TouchPhase.Moved, Vector2.Lerp(from, to, (float)frame / frames));
        }

        Point(TouchPhase.Ended, to);
    }

    /// <summary>Turns the wheel over the middle of the screen; positive steps scroll up.</summary>
    public void Wheel(float steps)
    {
        World.Input.SendWheel(GameScreen.SafeArea.Center, steps);
        Frame();
    }

    public void Press(Key key)
    {
        World.Input.SendKey(key);
        Frame();
    }

    /// <summary>Minimises or restores the window.</summary>
    public void SetPaused(bool isPaused)
    {
        World.Enter();
        World.SetPaused(isPaused);
        ThrowLoggedException();
    }

    /// <summary>Ends the process in good order, as closing the window does.</summary>
    public void Close()
    {
        World.Enter();
        var exit = World.Shutdown();
        WaitUntil(() =>
        {
            Machine.Clock.Advance(TimeSpan.FromMilliseconds(exit.IsCompleted ? 0 : 1));
            return exit.IsCompleted;
        });
    }

    /// <summary>Draws the scene as it stands, once every picture is sharp. No time passes.</summary>
    public SKBitmap Screenshot(int width = GameScreen.Width / 2)
    {
        var height = width * GameScreen.Height / GameScreen.Width;
        if (_surface?.OutputSize != (width, height))
        {
            ReleaseSurface();
            _surface = new OffscreenSurface(width, height);
            _renderer = new Renderer(_surface, World.Log, Color.Black);
        }

        // The first drawing after a change of size counts as part of an animation.
        _renderer!.Draw(World);
        WaitUntil(() =>
        {
            _renderer.Draw(World);
            return _renderer.IsSharp;
        });
        return _surface!.Read();
    }

    public void SaveScreenshot(string path, int width = GameScreen.Width / 2)
    {
        using var bitmap = Screenshot(width);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    public static Vector2 CenterOf(SceneObject item) => item.WorldRect.Center * GameScreen.PixelsPerUnit;

    public virtual void Dispose()
    {
        ReleaseSurface();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        if (_ownsMachine)
        {
            Machine.Dispose();
        }
    }

    /// <summary>Abandons the running world without a word, as a kill does, and starts an empty one on the same machine.</summary>
    protected void StartWorld()
    {
        ReleaseSurface();
        if (World is not null)
        {
            // What the old process had started still reaches the backend, in the order that it would have.
            SettleBackground();
        }

        lock (_lock)
        {
            _log.Clear();
        }

        World = new World(Machine.StartProcess());
        World.Log.Written += entry =>
        {
            lock (_lock)
            {
                _log.Add(entry);
                if (entry.Level == LogLevel.Exception && !AllowsExceptions)
                {
                    _exceptions.Enqueue(entry);
                }
            }
        };
    }

    private static IEnumerable<SceneObject> Visible(SceneObject item)
    {
        var shown = item.Children.Where(child => child is { IsActive: true, Opacity: > 0 }).ToList();
        var first = shown.FindLastIndex(child => child.Find<Canvas>() is { IsOpaque: true });
        return shown.Skip(first).SelectMany(Visible).Prepend(item);
    }

    private void HoldAt(Vector2 point, float seconds)
    {
        Point(TouchPhase.Began, point);
        Run(seconds);
        Point(TouchPhase.Ended, point);
    }

    private void Point(TouchPhase phase, Vector2 point)
    {
        World.Input.SendPointer(phase, point);
        Frame();
    }

    /// <summary>Waits until the world's work in the background has sent what it will, or done.</summary>
    public static void SettleBackgroundWork(World world)
    {
        // Most frames have nothing in the background, and the host's frames make no garbage of their own: the waiting,
        // which needs a closure, is a method of its own.
        if (world.IsBusyInBackground)
        {
            WaitUntilSettled(world);
        }

        static void WaitUntilSettled(World world)
        {
            if (!SpinWait.SpinUntil(() => !world.IsBusyInBackground, Patience))
            {
                throw new TimeoutException("The game's work in the background never settled.");
            }
        }
    }

    /// <summary>Lets the world's work in the background settle, then lets the backend send and answer.</summary>
    /// <returns>Whether the backend had anything to do.</returns>
    private bool Exchange(bool isWaiting)
    {
        if (Machine.Network is { } network)
        {
            return network.Pass(World, isWaiting);
        }

        SettleBackgroundWork(World);
        return false;
    }

    private void SettleBackground()
    {
        if (Machine.Network is { } network)
        {
            network.Settle(World);
        }
        else
        {
            SettleBackgroundWork(World);
        }
    }

    private void ThrowLoggedException()
    {
        LogEntry? entry;
        lock (_lock)
        {
            _exceptions.TryDequeue(out entry);
        }

        if (entry is not null)
        {
            throw new InvalidOperationException($"The game logged an exception: {entry.Message}\n{entry.StackTrace}");
        }

        if (World.Failure is { } failure && !AllowsExceptions)
        {
            throw new InvalidOperationException($"The game failed: {failure.Message}", failure);
        }
    }

    private void ReleaseSurface()
    {
        _renderer?.Dispose();
        _surface?.Dispose();
        (_renderer, _surface) = (null, null);
    }
}
