namespace Nimbrasoft.Quorvel.Engine.Animation;

/// <summary>
/// Plays one of its named states while it is enabled, beginning with the first, and begins with the first again
/// after its object has been hidden. A disabled player leaves its objects as they stand.
/// </summary>
/// <example><c>new Animator { ["Open"] = open, ["Close"] = close }</c></example>
public sealed class Animator : Component, IAnimated
{
    private readonly OrderedDictionary<string, Clip> _states = [];
    private readonly Stack<Clip> _played = [];
    private Clip? _current;
    private double _time;
    private bool _isAtRest;

    public Animator()
    {
    }

    /// <summary>A player with a single state.</summary>
    public Animator(Clip clip) => this["Default"] = clip;

    public float Speed { get; set; } = 1;

    /// <summary>How many times over the current state has played; 1 or more once it has played through.</summary>
    public float NormalizedTime => _current is { Duration: > 0 } ? (float)(_time / _current.Duration) : 1;

    public Clip this[string state]
    {
        get => _states[state];
        set
        {
            _states[state] = value;
            _current ??= value;
        }
    }

    /// <summary>Starts a state from its beginning. It moves only while the player is enabled.</summary>
    public void Play(string state) => Begin(_states[state]);

    /// <summary>Puts back everything that the states have changed, and returns to the beginning of the first.</summary>
    public void Rebind()
    {
        // Latest first: each clip puts back what the one before it had left.
        while (_played.TryPop(out var clip))
        {
            clip.Undo();
        }

        BeginFirst();
    }

    /// <summary>Rebinds the player and enables it.</summary>
    public void Restart()
    {
        Rebind();
        Enabled = true;
    }

    /// <summary>Rebinds the player and disables it, which leaves its objects as they were built.</summary>
    public void Stop()
    {
        Rebind();
        Enabled = false;
    }

    void IAnimated.Advance(float seconds)
    {
        _time += seconds * Speed;
        if (_current is { } clip && !_isAtRest)
        {
            if (!_played.Contains(clip))
            {
                _played.Push(clip);
            }

            _isAtRest = !clip.Loops && _time >= clip.Duration;
            clip.Apply(_time);
        }
    }

    protected override void OnDeactivated()
    {
        if (!SceneObject.IsActiveInHierarchy)
        {
            BeginFirst();
        }
    }

    private void BeginFirst() => Begin(_states.Count > 0 ? _states.GetAt(0).Value : null);

    private void Begin(Clip? clip) => (_current, _time, _isAtRest) = (clip, 0, false);
}
