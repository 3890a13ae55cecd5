namespace Nimbrasoft.Quorvel.Engine.Scene;

/// <summary>
/// This frame's pointer and keys. The host's events are queued and a frame takes at most one press or release,
/// so the quickest click is still seen whole. Positions are pixels of the <see cref="GameScreen"/>.
/// </summary>
public sealed class Input
{
    private readonly Queue<Touch> _touches = new();
    private readonly Queue<(Key Key, bool IsRepeat)> _keys = new();
    private (Key Key, bool IsRepeat)? _key;
    private (Vector2 Position, float Steps) _nextWheel;

    public Touch? Touch { get; private set; }

    /// <summary>The control that was pressed last.</summary>
    public SceneObject? SelectedObject { get; set; }

    internal (Vector2 Position, float Steps) Wheel { get; private set; }

    public bool WasPressed(Key key) => _key == (key, false);

    /// <summary>True in the frame of the press, and then whenever the keyboard repeats the key.</summary>
    public bool IsHeld(Key key) => _key?.Key == key;

    /// <summary>Queues a pointer event. Moves and releases count only after a press.</summary>
    public void SendPointer(TouchPhase phase, Vector2 position) => _touches.Enqueue(new Touch(phase, position));

    /// <summary>Queues a turn of the wheel; positive steps lead towards the start of what scrolls.</summary>
    public void SendWheel(Vector2 position, float steps) => _nextWheel = (position, _nextWheel.Steps + steps);

    public void SendKey(Key key, bool isRepeat = false)
    {
        // Repeats must not pile up behind a slow frame.
        if (!isRepeat || _keys.Count == 0)
        {
            _keys.Enqueue((key, isRepeat));
        }
    }

    internal void BeginFrame()
    {
        _key = _keys.TryDequeue(out var key) ? key : null;
        (Wheel, _nextWheel) = (_nextWheel, default);
        Touch = Touch is { Phase: < TouchPhase.Ended } held ? held with { Phase = TouchPhase.Stationary } : null;

        // The last move and the release get a frame each, or a flick would never be seen moving.
        while (_touches.TryPeek(out var next) && (Touch?.Phase != TouchPhase.Moved || next.Phase == TouchPhase.Moved))
        {
            _touches.Dequeue();
            if ((next.Phase == TouchPhase.Began) == (Touch is null))
            {
                Touch = next;
                if (next.Phase != TouchPhase.Moved)
                {
                    return;
                }
            }
        }
    }
}
