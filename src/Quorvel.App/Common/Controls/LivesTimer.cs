namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>Counts down to the next life, and hides its object while none is missing.</summary>
public sealed class LivesTimer : CustomControlBehavior
{
    private DateTime? _dueTime;
    private int? _secondsShown;

    public void ChangeVisibility()
    {
        _dueTime = CurrentApplication.PlayerPreferences.LifeReplenishStartTime + SantaClaus.LifeReplenishPeriod;
        SceneObject.IsActive = _dueTime is not null;
        OnFrame();
    }

    /// <summary>The added second makes the display run from 10:00 down to 00:01.</summary>
    public void DisplayTime(double timeToDisplay)
    {
        var seconds = (int)Math.Floor(timeToDisplay + 1);
        if (seconds != _secondsShown)
        {
            _secondsShown = seconds;
            SceneObject.Get<Text>().Value = $"{seconds / 60:00}:{seconds % 60:00}";
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Follow(ChangeVisibility, "Player/Lives", EventNameConstants.AppGotFocusEvent);
    }

    protected override void OnActivated()
    {
        if (WasStarted)
        {
            ChangeVisibility();
        }
    }

    // Read from the clock, because frame times are capped and stop while the window is minimised.
    protected override void OnFrame()
    {
        if (_dueTime - World.Clock.GetUtcNow().UtcDateTime is { Ticks: > 0 } remaining)
        {
            DisplayTime(Math.BitDecrement(remaining.TotalSeconds + 1) - 1);
        }
    }
}
