/*
 * Holds back focus and pause callbacks that come before OnStart, replays them there in order of
 * arrival, and runs later ones at once. Each publishes its topic; pause and resume also log
 * analytics, but only when they switch the state between Running and Paused. Start, gained focus
 * and such a resume ask for a player refresh, which one shared time stamp throttles. OnCreated has
 * to run first, since it fills the services the other methods use.
 */
using Nimbrasoft.Quorvel.App.Services.Analytics;

namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>Turns the engine's life-cycle callbacks into topics, analytics events and refreshes of the player.</summary>
public sealed class AppRoot : Component
{
    public static readonly TimeSpan RefreshThreshold = TimeSpan.FromSeconds(10);

    private EventBroker _eventBroker = null!;
    private AnalyticsService _analytics = null!;
    private PlayerService _playerService = null!;
    private AppRunState _runState;
    private Action? _runAfterStart;
    private DateTimeOffset _lastRefreshTime = DateTimeOffset.MinValue;

    private enum AppRunState
    {
        NotStarted,
        Running,
        Paused,
    }

    private bool IsStarted => _runState != AppRunState.NotStarted;

    protected override async void OnCreated()
    {
        var application = Application.Current;
        (_eventBroker, _analytics, _playerService) = (application.EventBroker, application.Analytics, application.PlayerService);
        await AnalyticsService.OnAwake();
    }

    protected override void OnStart()
    {
        // The held actions run while the state is still NotStarted, so a replayed pause or resume
        // publishes its topic but logs nothing and leaves the state alone.
        _runAfterStart?.Invoke();
        _runState = AppRunState.Running;
        _runAfterStart = null;
        RefreshLocalPlayer();
    }

    protected override void OnFocusChanged(bool hasFocus) => SafeRun(() =>
    {
        _eventBroker.Publish(hasFocus ? EventNameConstants.AppGotFocusEvent : EventNameConstants.AppLostFocusEvent);
        if (hasFocus)
        {
            RefreshLocalPlayer();
        }
    });

    protected override async void OnPauseChanged(bool isPaused)
    {
        await AnalyticsService.OnPauseChanged(isPaused);
        SafeRun(isPaused ? Pause : Resume);
    }

    private void Pause()
    {
        _eventBroker.Publish(EventNameConstants.AppPausedEvent);
        if (_runState == AppRunState.Running)
        {
            _analytics.LogAppPaused();
            _runState = AppRunState.Paused;
        }
    }

    private void Resume()
    {
        _eventBroker.Publish(EventNameConstants.AppResumedEvent);
        if (_runState == AppRunState.Paused)
        {
            _analytics.LogAppResumed();
            _runState = AppRunState.Running;
            RefreshLocalPlayer();
        }
    }

    private void SafeRun(Action action)
    {
        if (IsStarted)
        {
            action();
        }
        else
        {
            _runAfterStart += action;
        }
    }

    private void RefreshLocalPlayer()
    {
        var now = World.Clock.GetUtcNow();
        // Focus gained 2 seconds after a refresh is skipped, while exactly 10 seconds passes.
        // Starting from MinValue lets the first call through.
        if (now - _lastRefreshTime >= RefreshThreshold)
        {
            _lastRefreshTime = now;
            _playerService.TryRefreshLocal();
        }
    }
}
