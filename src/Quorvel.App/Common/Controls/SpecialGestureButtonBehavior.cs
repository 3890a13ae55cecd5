namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>
/// Tells ordinary clicks on the button of its object from a pattern of long and short taps.
/// The button itself gets no action, and this is added before any control that listens to it.
/// </summary>
public sealed class SpecialGestureButtonBehavior(Action? onClick = null, Action? onSpecialGesture = null)
    : Component, IPointerHandler
{
    private const int NoSequence = -1;

    private int _specialGestureSequence = NoSequence;
    private double _timeTapStarted;
    private double _timeTapEnded;
    private bool _isPointerDown;
    private bool _longTapTriggered;

    public event Action? OnClick = onClick;

    public event Action? OnSpecialGesture = onSpecialGesture;

    /// <summary>A press of more than this many seconds is a long tap. It counts while it is still held.</summary>
    public float LongTapThreshold { get; init; } = 1;

    /// <summary>L for a long tap, S for a short one. It starts with L, so that an ordinary click never has to wait.</summary>
    public string? SpecialGesturePattern { get; init; } = "LSL";

    /// <summary>An unfinished sequence is dropped after a pause of more than this many seconds.</summary>
    public float GestureResetTimeout { get; init; } = 3;

    public void OnPointerDown() => (_timeTapStarted, _isPointerDown, _longTapTriggered) = (World.Time, true, false);

    public void OnPointerUp() => (_timeTapEnded, _isPointerDown) = (World.Time, false);

    public void OnPointerExit() => OnPointerUp();

    public void OnPointerClick()
    {
        if (!_longTapTriggered && (_specialGestureSequence == NoSequence || !Tap(isLong: false)))
        {
            OnClick?.Invoke();
        }
    }

    protected override void OnStart()
    {
        if (SceneObject.Get<Button>().HasListeners)
        {
            throw new InvalidOperationException(
                "Unexpected OnClick event listener registered on Button! Use SpecialGestureButtonBehavior.OnClick instead.");
        }

        if (SpecialGesturePattern is not ['L', ..] || SpecialGesturePattern.ContainsAnyExcept('L', 'S'))
        {
            throw new InvalidOperationException(
                "Special Gesture Pattern must contain only S and L letters and must start with L.");
        }
    }

    protected override void OnFrame()
    {
        if (!_isPointerDown && World.Time - _timeTapEnded > GestureResetTimeout)
        {
            _specialGestureSequence = NoSequence;
        }
        else if (_isPointerDown && !_longTapTriggered && World.Time - _timeTapStarted > LongTapThreshold)
        {
            _longTapTriggered = true;
            Tap(isLong: true);
        }
    }

    // Switched off under the pointer, this would never hear of the release.
    protected override void OnDeactivated() => _isPointerDown = false;

    /// <returns>Whether the tap was the next one of the pattern.</returns>
    private bool Tap(bool isLong)
    {
        var index = _specialGestureSequence + 1;
        var matches = SpecialGesturePattern![index] == (isLong ? 'L' : 'S');
        var isLast = index == SpecialGesturePattern.Length - 1;
        _specialGestureSequence = matches && !isLast ? index : NoSequence;
        if (matches && isLast)
        {
            OnSpecialGesture?.Invoke();
        }

        return matches;
    }
}
