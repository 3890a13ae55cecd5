using System.Diagnostics;
using System.Runtime;
using Nimbrasoft.Quorvel.App.Screens.Settings;
using Nimbrasoft.Quorvel.Desktop;
using Nimbrasoft.Quorvel.Desktop.Platform;
using Nimbrasoft.Quorvel.Desktop.Windowing;

namespace Nimbrasoft.Quorvel.Benchmarks;

/// <summary>
/// Plays the game in the desktop's own window, on a fake clock, and times its frames: their whole, and the game's own
/// work in them, which is the whole less the wait for the window to show it. Or it replays the last level, again and
/// again, to see whether the memory grows while the player's record stays the same size.
/// </summary>
internal sealed class GamePlay : IDisposable
{
    public const string Command = "play";
    public const string ReplayCommand = "replay";

    public const string GameScreen = "game";
    public const string Map = "map";
    public const string Won = "won";
    public const string Opening = "opening";
    public const string Start = "start";
    public const string Work = "work";
    public const string Processor = "processor";
    public const string SlowestOpening = "slowest-opening";
    public const string Growth = "growth";
    public const string HeapGrowth = "heap-growth";
    public const string Levels = "levels";
    public const string StartFrames = "start-frames";
    public const string Trend = "trend";
    public const string Noise = "noise";

    private const int OpeningFrames = 30;
    private const int WarmUpLevels = 10;

    // Long enough for the runtime to have compiled again, optimised, what every level runs: its code grows till then.
    private const int ReplayWarmUpLevels = 60;
    private const int SampleEvery = 10;

    private static readonly Type[] Screens =
        [typeof(MapView), typeof(StoreView), typeof(SoundtracksStoreView), typeof(SettingsView), typeof(HowToPlayView), typeof(HomeView)];

    private readonly TestMachine _machine = new(DataFolders.Create("quorvel-benchmark-").FullName);
    private readonly Startup _start;
    private readonly GameWindow _window;
    private readonly PresentingGraphics _graphics;
    private readonly TestGame _game;
    private readonly Dictionary<string, (Samples Frames, Samples Work, Samples Processor)> _times = [];
    private (double Milliseconds, string Screen) _slowestOpening = (0, "none");
    private View? _lastTop;
    private int _openingFramesLeft;

    private GamePlay(int levelReached)
    {
        _start = new Startup(Console.Error, endsOnSignals: false);
        _window = _start.Window;
        _window.SetSynced(false);
        _window.Show();
        _graphics = new PresentingGraphics(_window);
        _game = TestGame.Boot(
            new Progress { LevelReached = levelReached, Coins = 500, Lives = 5 },
            _machine,
            beforeStart: world => _start.AttachRenderer(world, _graphics));
        PresentEachFrame();
    }

    public static int Run(int levels)
    {
        using var play = new GamePlay(levelReached: 40);
        play.Play(levels);
        return 0;
    }

    /// <summary>Once every level is won, the next one is the last, replayed.</summary>
    public static int RunReplays(int levels)
    {
        using var play = new GamePlay(levelReached: MapView.TotalLevels + 1);
        play.ReplayTheLast(levels);
        return 0;
    }

    public void Dispose()
    {
        _game.World.Renderer?.Dispose();
        _game.Dispose();
        _start.Dispose();
        _machine.Dispose();
    }

    private static long ResidentSet()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Process.GetCurrentProcess().WorkingSet64;
    }

    private void Play(int levels)
    {
        var (width, height) = _window.Graphics.OutputSize;
        Console.WriteLine($"{Measure.Size} {width}x{height}");

        // The frames before the first whole picture are the start's: the window shows none of them, as the desktop's
        // does not. Then the first screen opens, and each of the others once, as a player first meets it.
        Time(Start, 1);
        if (!_game.World.Renderer!.IsComplete)
        {
            // As the desktop does while its first picture waits.
            StartCollection.Collect();
        }

        TimeUntil(Start, () => _game.World.Renderer!.IsComplete);
        (_lastTop, _openingFramesLeft) = (_game.TopView, OpeningFrames);
        Time(Opening, OpeningFrames);
        foreach (var screen in Screens)
        {
            _game.World.Enter();
            _game.Views.NavigateToView(screen);
            Time(Opening, OpeningFrames * 2);
        }

        _game.Views.NavigateToView<MapView>();
        Time(Opening, OpeningFrames * 2);
        ScrollTheMap();
        PlayALevel();

        var before = (Memory: ResidentSet(), Heap: GC.GetTotalMemory(forceFullCollection: true));
        for (var level = 1; level <= WarmUpLevels + levels; level++)
        {
            PlayAnEasyLevel();
            if (level == WarmUpLevels)
            {
                before = (ResidentSet(), GC.GetTotalMemory(forceFullCollection: true));
            }
        }

        Measure.Report(Growth, ResidentSet() - before.Memory);
        Measure.Report(HeapGrowth, GC.GetTotalMemory(forceFullCollection: true) - before.Heap);
        Measure.Report(Levels, levels);
        Measure.Report(StartFrames, _times[Start].Frames.Count);
        Measure.Report(Measure.Memory, Process.GetCurrentProcess().WorkingSet64);
        // SDL's name for its renderer says only which interface it draws through; the driver's says whether it is a software one.
        var graphics = _window.DescribeGraphics();
        var driver = graphics.GraphicsName.Length > 0 ? $" ({graphics.GraphicsName})" : "";
        Console.WriteLine($"{Measure.Renderer} {graphics.GraphicsApi}{driver}");
        Console.WriteLine($"{SlowestOpening} {_slowestOpening.Screen}");
        foreach (var (name, (frames, work, processor)) in _times)
        {
            Measure.Report($"{name}-median", frames.Median);
            Measure.Report($"{name}-{Work}-p99", work.Percentile(99));
            Measure.Report($"{name}-{Work}-max", work.Max);
            Measure.Report($"{name}-{Processor}-p99", processor.Percentile(99));
            Measure.Report($"{name}-{Processor}-max", processor.Max);
        }
    }

    /// <summary>
    /// Samples the resident set and the managed heap every few levels, and reports the trend over all the levels
    /// with its standard error, which is what the samples' scatter leaves uncertain.
    /// </summary>
    private void ReplayTheLast(int levels)
    {
        TimeUntil(Start, () => _game.World.Renderer!.IsComplete);
        for (var level = 1; level <= ReplayWarmUpLevels; level++)
        {
            PlayAnEasyLevel();
        }

        var (memory, heap) = (new Samples(), new Samples());
        for (var level = 0; level <= levels; level++)
        {
            if (level % SampleEvery == 0)
            {
                memory.Add(ResidentSet());
                heap.Add(GC.GetTotalMemory(forceFullCollection: true));
                Console.Error.WriteLine(
                    $"After {ReplayWarmUpLevels + level} levels: resident {memory.Last / 1e6:F1} MB, heap {heap.Last / 1e6:F3} MB, " +
                    $"{JitInfo.GetCompiledMethodCount()} methods compiled");
            }

            if (level < levels)
            {
                PlayAnEasyLevel();
            }
        }

        Measure.Report(Levels, levels);
        foreach (var (name, samples) in new[] { (Growth, memory), (HeapGrowth, heap) })
        {
            var (slope, error) = samples.Slope();
            Measure.Report($"{name}-{Trend}", slope / SampleEvery * levels);
            Measure.Report($"{name}-{Noise}", error / SampleEvery * levels);
        }
    }

    /// <summary>Up and down the road, by turns of the wheel and by drags.</summary>
    private void ScrollTheMap()
    {
        for (var stroke = 0; stroke < 40; stroke++)
        {
            var steps = stroke / 10 % 2 == 0 ? 3 : -3;
            for (var turn = 0; turn < 3; turn++)
            {
                _game.World.Input.SendWheel(Engine.Scene.GameScreen.SafeArea.Center, steps);
                Time(Map, 5);
            }

            var (from, to) = (new Vector2(540, 600), new Vector2(540, 1300));
            (from, to) = steps > 0 ? (from, to) : (to, from);
            _game.World.Input.SendPointer(TouchPhase.Began, from);
            Time(Map, 1);
            for (var step = 1; step <= 10; step++)
            {
                _game.World.Input.SendPointer(TouchPhase.Moved, Vector2.Lerp(from, to, step / 10f));
                Time(Map, 1);
            }

            _game.World.Input.SendPointer(TouchPhase.Ended, to);
            Time(Map, 20);
        }
    }

    /// <summary>A level of the catalogue, played to a win: the board, then the celebration.</summary>
    private void PlayALevel()
    {
        _game.World.Enter();
        _game.Views.NavigateToView<GameView>().ConfigureForLevel(_game.Player.LevelReached);
        TimeUntil(GameScreen, () => _game.GameView.BoardViewState is { IsBoardAtRest: true });
        var moves = Lookahead.FindMoves(_game.GameView.CreateGameSave().GamePresenterSave, Ending.Won)
            ?? throw new InvalidOperationException("The level cannot be won.");
        foreach (var move in moves)
        {
            _game.World.Input.SendKey(Enum.Parse<Key>(move.ToString()));
            Time(_game.Status.IsEndOfGame ? Won : GameScreen, 1);
            TimeUntil(_game.Status.IsEndOfGame ? Won : GameScreen, () => _game.GameView.BoardViewState is { IsBoardAtRest: true });
        }

        TimeUntil(Won, () => _game.IsVisible("NextButton"));
        Time(Won, 60);
    }

    /// <summary>As a player goes on from level to level: by the map, a board, a win and the button that leads on.</summary>
    private void PlayAnEasyLevel()
    {
        // The host keeps every line of the log and every sound for its tests: that memory is not the game's.
        _game.ClearLog();

        _game.Machine.Audio.Voices.RemoveAll(voice => voice is not { Loops: true, IsStopped: false });

        _game.WinTheNextLevelEasily();
    }

    private void TimeUntil(string scene, Func<bool> condition, int patience = 3600)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Time(scene, frames < patience ? 1 : throw new TimeoutException($"Waited too long on the {scene}."));
        }
    }

    /// <summary>Times frames of a scene. For a while after another screen comes to the top, they count as its opening.</summary>
    private void Time(string scene, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            var (start, processorStart) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds);
            _game.Frame();
            var whole = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var processor = ThreadClock.Milliseconds - processorStart - _graphics.PresentProcessorTime;
            if (_game.TopView != _lastTop && scene != Start)
            {
                (_lastTop, _openingFramesLeft) = (_game.TopView, OpeningFrames);
            }

            var isOpening = scene != Start && _openingFramesLeft-- > 0;
            if (isOpening && processor > _slowestOpening.Milliseconds)
            {
                _slowestOpening = (processor, _lastTop?.GetType().Name ?? "none");
            }

            // A screen's first frames have a limit of their own, and are not counted with the frames that follow.
            // Those that follow on the round of the screens belong to none of the scenes measured.
            string[] names = scene == Start ? [Start] : isOpening ? [Opening] : scene == Opening ? [] : [scene];
            foreach (var name in names)
            {
                if (!_times.TryGetValue(name, out var samples))
                {
                    _times[name] = samples = (new Samples(), new Samples(), new Samples());
                }

                samples.Frames.Add(whole);
                samples.Work.Add(whole - _graphics.PresentTime);
                samples.Processor.Add(processor);
            }
        }
    }

    /// <summary>Shows each frame once the game has drawn it, at the end of the frame, as the desktop does after it.</summary>
    private void PresentEachFrame() => _game.World.AtEndOfFrame(() =>
    {
        _graphics.Present();
        PresentEachFrame();
    });
}
