/*
 * Runs the world on the calling thread until the window closes, the world asks to quit,
 * termination is requested or the game fails. Each turn of Run draws a frame or, while the world
 * is paused, waits for an event; then it shows due notifications and drains SDL's queue, which can
 * change the pause state for the next turn. Unless the game failed, End then sees the world's
 * shutdown through and saves the preferences. The world must already hold its renderer, which
 * Dispose releases.
 */
using System.Diagnostics;
using Nimbrasoft.Quorvel.Desktop.Audio;
using Nimbrasoft.Quorvel.Desktop.Platform;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Nimbrasoft.Quorvel.Desktop.Windowing;

/// <summary>Drives a world in the window: its frames, its input and its life cycle. The world comes with its renderer.</summary>
internal sealed unsafe class FrameLoop : IDisposable
{
    private const int PausedWaitMilliseconds = 1000;
    private static readonly TimeSpan FirstPicturePatience = TimeSpan.FromSeconds(3);

    private readonly World _world;
    private readonly GameWindow _window;
    private readonly Mixer _mixer;
    private readonly NotificationSchedule _notifications;
    private readonly Color _letterbox;
    private readonly InputTranslator _input;
    private readonly FramePacer _pacer = new(TimeProvider.System);
    private Stopwatch? _waitForFirstPicture;
    private bool _hasShownPicture;
    private bool _hasCollectedAtStart;
    private bool _isClosed;

    public FrameLoop(World world, GameWindow window, Mixer mixer, NotificationSchedule notifications, Color letterbox)
    {
        (_world, _window, _mixer, _notifications, _letterbox) = (world, window, mixer, notifications, letterbox);
        // The point is scaled to pixels first: at a density of 2, (100, 50) reaches the renderer
        // as (200, 100).
        _input = new InputTranslator(world.Input, point => Renderer.ToScreen(point * window.PixelDensity));
    }

    /// <summary>
    /// Read from the world each time, because a device reset puts a new renderer there; a kept
    /// reference would lead to the disposed one.
    /// </summary>
    private Renderer Renderer => _world.Renderer!;

    /// <summary>
    /// Returns once the game has been told that it ends, and has finished what it must; or, after a frame in which the
    /// game failed (<see cref="World.Failure"/>), at once: a game that failed is told nothing, and stores nothing.
    /// </summary>
    public void Run(CancellationToken termination)
    {
        _world.ContinuationPosted += WakeIfPaused;
        using var wakeAtTermination = termination.Register(WakeIfPaused);
        while (!_isClosed && !_world.IsQuitRequested && !termination.IsCancellationRequested && _world.Failure is null)
        {
            if (_world.IsPaused)
            {
                _world.RunContinuations();
                // Given null, SDL leaves the event queued for HandleEvents. The timeout lets due
                // notifications show about once a second even when nothing wakes the loop.
                SDL_WaitEventTimeout(null, PausedWaitMilliseconds);
            }
            else
            {
                RunFrame();
            }

            _notifications.ShowDue();
            HandleEvents();
        }

        _world.ContinuationPosted -= WakeIfPaused;
        if (_world.Failure is null)
        {
            End();
        }
    }

    public void Dispose() => Renderer.Dispose();

    private void RunFrame()
    {
        var isDrawn = _world.RunFrame();
        _waitForFirstPicture ??= Stopwatch.StartNew();
        // Until a first picture has been presented, drawn frames are held back while the renderer
        // is incomplete, for up to three seconds counted from the end of the first frame.
        if (isDrawn && (_hasShownPicture || Renderer.IsComplete || _waitForFirstPicture.Elapsed > FirstPicturePatience))
        {
            _window.Present();
            if (!_hasShownPicture)
            {
                _hasShownPicture = true;
                Report("First picture shown");
            }
        }
        else if (isDrawn && !_hasCollectedAtStart)
        {
            _hasCollectedAtStart = true;
            StartCollection.Collect();
        }

        SDL_DelayNS((ulong)_pacer.NextWait(_window.SyncRate).TotalNanoseconds);
    }

    private void HandleEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            _input.Translate(e);
            switch (e.Type)
            {
                case SDL_EVENT_QUIT:
                    _isClosed = true;
                    break;
                case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                    _world.SetFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    Report($"Size {e.window.data1}x{e.window.data2}");
                    break;
                case SDL_EVENT_RENDER_DEVICE_RESET:
                    // The textures went with the device.
                    Renderer.Dispose();
                    _world.Renderer = new Renderer(_window.Graphics, _world.Log, _letterbox);
                    break;
            }
        }

        if (_window.IsMinimized != _world.IsPaused)
        {
            // The mixer goes first because both calls negate IsPaused, which the second one
            // changes; swapped, the mixer would get the opposite value.
            _mixer.SetPaused(!_world.IsPaused);
            _world.SetPaused(!_world.IsPaused);
            Report(_world.IsPaused ? "Paused" : "Resumed");
        }
    }

    private void End()
    {
        _mixer.SetPaused(true);
        var exitWork = _world.Shutdown();
        // The shutdown work may depend on continuations that only this loop runs now, so blocking
        // on the task could hang. It sleeps a millisecond only when none ran.
        while (!exitWork.IsCompleted)
        {
            Thread.Sleep(_world.RunContinuations() ? 0 : 1);
        }

        // A failed task counts as completed too; its error is logged, and the preferences are
        // still saved.
        if (exitWork.Exception is { } failure)
        {
            _world.Log.Write(failure.GetBaseException());
        }

        _world.Platform.Preferences.Save();
        Report("Closed");
    }

    private void WakeIfPaused()
    {
        if (_world.IsPaused)
        {
            // HandleEvents has no case for this type: its arrival alone ends the wait.
            var wake = new SDL_Event { type = (uint)SDL_EVENT_USER };
            SDL_PushEvent(&wake);
        }
    }

    private void Report(string news) => _world.Log.Write(LogLevel.Information, $"[Window] {news}");
}
