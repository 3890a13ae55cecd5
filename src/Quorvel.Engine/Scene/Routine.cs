/*
 * Advances an iterator of waits by one step per Step call, until it runs out, throws or IsDone
 * turns true. IsDue tells when a timed or nested wait is over. End-of-frame waits are never due;
 * Step hands itself to the world's end-of-frame callback for those.
 */
namespace Nimbrasoft.Quorvel.Engine.Scene;

/// <summary>A sequence of steps spread over frames. It ends silently when its object is deactivated or destroyed.</summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly IEnumerator<Wait> _steps;
    private readonly int _period;
    private Action? _step;
    private bool _hasEnded;
    private long _waitedInFrame;
    private double _dueTime;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        (_owner, _steps, _period) = (owner, steps, owner.SceneObject.Deactivations);
        _hasEnded = !owner.SceneObject.IsActiveInHierarchy;
    }

    /// <summary>
    /// The count is compared with the one taken at construction, so reactivating the object does
    /// not revive the routine.
    /// </summary>
    public bool IsDone => _hasEnded || _owner.IsDestroyed || _owner.SceneObject.Deactivations != _period;

    internal bool IsDue =>
        !IsDone
        && _steps.Current is { IsEndOfFrame: false, Routine: null or { IsDone: true } }
        && _owner.World.FrameNumber > _waitedInFrame
        && _owner.World.Time >= _dueTime;

    internal void Step()
    {
        var world = _owner.World;
        try
        {
            _hasEnded = IsDone || !_steps.MoveNext();
        }
        catch (Exception exception)
        {
            _hasEnded = true;
            world.Log.Write(exception);
        }

        // Even a wait of 0 seconds lasts until FrameNumber has grown, as IsDue demands a higher
        // one.
        if (!_hasEnded)
        {
            (_waitedInFrame, _dueTime) = (world.FrameNumber, world.Time + _steps.Current.Duration);
            if (_steps.Current.IsEndOfFrame)
            {
                world.AtEndOfFrame(_step ??= Step);
            }
        }
    }
}
