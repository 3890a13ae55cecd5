/*
 * Works out returned lives from a stored start time rather than a running counter, which is how
 * time away from the game counts. OnCreated loads that time and subscribes to "Player/Lives";
 * start, frames, regained focus and resume then lead to UpdateLivesReplenish, which turns whole
 * elapsed periods into lives. A change of lives comes back through the subscription to
 * FollowLives, which starts, keeps or stops the clock and replaces the scheduled notification.
 */
using Nimbrasoft.Quorvel.App.Core.MobileNotifications;

namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>The lives clock: one life back every ten minutes, also while the game is closed, until there are five.</summary>
public sealed class SantaClaus : Component
{
    public const int MaxLifeReplenishCount = 5;
    public const int LifeReplenishPeriodMinutes = 10;

    public static readonly TimeSpan LifeReplenishPeriod = TimeSpan.FromMinutes(LifeReplenishPeriodMinutes);

    private const string LivesRestoredKey = "LivesRestoredText";
    private const string ComeBackTextKey = "ComeBackText";

    private Application _application = null!;
    /// <summary>
    /// Keeps the focus and pause handlers from awarding lives before OnStart has made its own
    /// update.
    /// </summary>
    private bool _started;
    private DateTime? _lifeReplenishStartTime;

    /// <summary>
    /// Null means that the clock stands still. The setter writes the player preferences too, so the
    /// field and the stored value stay equal.
    /// </summary>
    private DateTime? StartTime
    {
        get => _lifeReplenishStartTime;
        set => _application.PlayerPreferences.LifeReplenishStartTime = _lifeReplenishStartTime = value;
    }

    private DateTime Now => World.Clock.GetUtcNow().UtcDateTime;

    private int Lives => _application.PlayerService.GetPlayer().Lives;

    /// <summary>
    /// Without a start time the difference is null and the comparison false, so a stopped clock
    /// costs OnFrame no update.
    /// </summary>
    private bool IsLifeDue => Now - StartTime >= LifeReplenishPeriod;

    protected override void OnCreated()
    {
        _application = Application.Current;
        _lifeReplenishStartTime = _application.PlayerPreferences.LifeReplenishStartTime;
        Debug.Log($"[{nameof(SantaClaus)}] Loaded LiveReplenishStartTime: {StartTime}");
        _application.EventBroker.Subscribe("Player/Lives", PlayerLivesChanged);
        MigrateTo_1_1_0();
    }

    protected override void OnStart()
    {
        UpdateLivesReplenish(raiseLivesReplenishedEvent: true, nameof(OnStart));
        _started = true;

        // A desktop forgets a scheduled notification when the process ends.
        if (StartTime is not null)
        {
            FollowLives();
        }
    }

    /// <summary>
    /// Lives that fall due during play are added without LivesReplenishedEvent, unlike those found
    /// at start, focus or resume.
    /// </summary>
    protected override void OnFrame()
    {
        if (IsLifeDue)
        {
            UpdateLivesReplenish(raiseLivesReplenishedEvent: false, nameof(OnFrame));
        }
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (_started && hasFocus)
        {
            UpdateLivesReplenish(raiseLivesReplenishedEvent: true, nameof(OnFocusChanged));
        }
    }

    protected override void OnPauseChanged(bool isPaused)
    {
        if (_started && !isPaused)
        {
            UpdateLivesReplenish(raiseLivesReplenishedEvent: true, nameof(OnPauseChanged));
        }
    }

    /// <summary>Starts the clock for a player who misses lives and has no start time stored.</summary>
    private void MigrateTo_1_1_0()
    {
        if (StartTime is null && Lives < MaxLifeReplenishCount)
        {
            StartTime = Now;
            Debug.Log($"[{nameof(SantaClaus)}] Initialised LiveReplenishStartTime: {StartTime}");
        }
    }

    private void UpdateLivesReplenish(bool raiseLivesReplenishedEvent, string source)
    {
        var now = Now;
        if (now - StartTime is not { } elapsed || elapsed < LifeReplenishPeriod)
        {
            Debug.Log($"[{nameof(SantaClaus)}][{source}] No lives awarded");
            return;
        }

        // With 2 lives and 25 minutes elapsed, periods is 2 and 5 minutes remain: 2 lives are
        // added and the new start lies 5 minutes back, so the next life is due in 5 minutes. The
        // cap on missing lives also keeps the cast to int in range after a long absence.
        var (periods, unfinishedPeriod) = Math.DivRem(elapsed.Ticks, LifeReplenishPeriod.Ticks);
        var lives = (int)Math.Min(MaxLifeReplenishCount - Lives, periods);
        if (lives > 0)
        {
            // Stored before the lives are added: the "Player/Lives" handler runs inside that call and must see the new start.
            StartTime = now.AddTicks(-unfinishedPeriod);
            _application.PlayerService.ReplenishLives(lives);
            if (raiseLivesReplenishedEvent)
            {
                _application.EventBroker.Publish(EventNameConstants.LivesReplenishedEvent, lives);
            }
        }
        else
        {
            // Reached when a period has passed but no life is missing. It clears the start time;
            // otherwise IsLifeDue would stay true and bring OnFrame here on each frame.
            FollowLives();
        }

        Debug.Log($"[{nameof(SantaClaus)}][{source}] {lives} lives awarded");
    }

    private void PlayerLivesChanged(string topic, object? data)
    {
        FollowLives();
        Debug.Log($"[{nameof(SantaClaus)}][{nameof(PlayerLivesChanged)}] Lives: {Lives}, LifeReplenishStartTime: {StartTime}");
    }

    /// <summary>Runs the clock exactly while lives are missing, with one notification for just after the last is back.</summary>
    private void FollowLives()
    {
        var missing = MaxLifeReplenishCount - Lives;
        // A running clock keeps its start, so losing a further life does not restart the current
        // period.
        StartTime = missing > 0 ? StartTime ?? Now : null;
        _application.MobileNotificationsManager.CancelAllNotifications();
        if (StartTime is { } start)
        {
            // With 2 lives missing and 4 minutes of the period gone, the delay is -4 + 20 + 1 = 17
            // minutes.
            _application.MobileNotificationsManager.ScheduleNotification(new MobileNotification
            {
                Title = _application.LocalizationService.GetValue(LivesRestoredKey),
                Text = _application.LocalizationService.GetValue(ComeBackTextKey),
                LargeIcon = "livesicon_1",
                FireTime = start - Now + missing * LifeReplenishPeriod + TimeSpan.FromMinutes(1),
            });
        }
    }
}
