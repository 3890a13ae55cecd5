namespace Nimbrasoft.Quorvel.Desktop.Windowing;

/// <summary>Holds frames to a rate. Where vertical sync does that already, it never asks for a wait.</summary>
public sealed class FramePacer(TimeProvider clock)
{
    private const float RateWithoutSync = 60;

    // A display is never quite as fast as it says, and the pacer must not be the slower of the two.
    private const float Lead = 1.02f;

    private readonly long _start = clock.GetTimestamp();
    private TimeSpan _due;

    /// <summary>How long to wait before the next frame. Time lost in a slow frame is made up for one frame at most.</summary>
    /// <param name="syncRate">The rate of the vertical sync; 0 where there is none.</param>
    public TimeSpan NextWait(float syncRate)
    {
        var period = TimeSpan.FromSeconds(1 / (syncRate > 0 ? syncRate * Lead : RateWithoutSync));
        var now = clock.GetElapsedTime(_start);
        _due = _due + period > now - period ? _due + period : now - period;
        return _due > now ? _due - now : TimeSpan.Zero;
    }
}
