/*
 * Turns wheel and touch input into calls on scene objects. Dispatch handles the wheel first, then
 * leads a touch through Press, Move and Release. The object and scroll view found at the press are
 * kept until the release, so later steps reach them wherever the pointer goes. HitTest searches
 * the scene tree for the target, and Send passes each step to the pressed object's handlers.
 */
namespace Nimbrasoft.Quorvel.Engine.Ui;

/// <summary>Gives each press to the topmost object that takes it, and drags and the wheel to the scroll view around that.</summary>
internal sealed class PointerRouter(World world)
{
    private const float DragThreshold = 2 * GameScreen.PixelsPerUnit;

    /// <summary>
    /// Serves all levels of the recursive hit test as one stack: each call reads only the tail it
    /// added and removes it before returning.
    /// </summary>
    private readonly List<SceneObject> _candidates = [];
    private SceneObject? _pressed;
    private ScrollView? _scroller;
    /// <summary>
    /// In screen pixels. It stays at the press position until a drag starts, so slow movement still
    /// adds up to the threshold.
    /// </summary>
    private Vector2 _lastPosition;
    private bool _isDragging;
    private bool _hasLeft;

    /// <summary>What reaches beyond the screen lies unseen under the letterbox, and is not hit there.</summary>
    public SceneObject? HitTest(Vector2 screenPoint) =>
        GameScreen.SafeArea.Contains(screenPoint) ? HitTest(world.Stage, screenPoint / GameScreen.PixelsPerUnit) : null;

    public void Dispatch()
    {
        if (world.Input.Wheel is { Steps: not 0 } wheel)
        {
            ScrollerAround(HitTest(wheel.Position))?.TurnWheel(wheel.Steps);
        }

        if (world.Input.Touch is not var (phase, position))
        {
            return;
        }

        if (phase == TouchPhase.Began)
        {
            Press(position);
            return;
        }

        Move(position);
        // Relies on the order of TouchPhase: Ended and any phase after it finish the press, but
        // only Ended can click.
        if (phase >= TouchPhase.Ended)
        {
            Release(isClick: phase == TouchPhase.Ended && !_isDragging && HitTest(position) == _pressed);
        }
    }

    private static ScrollView? ScrollerAround(SceneObject? item) => item?.FindAbove<ScrollView>() is { Enabled: true } view ? view : null;

    private void Press(Vector2 position)
    {
        _pressed = HitTest(position);
        _scroller = ScrollerAround(_pressed);
        _scroller?.Grab();
        (_lastPosition, _isDragging, _hasLeft) = (position, false, false);
        Send(static handler => ((IPointerHandler)handler).OnPointerDown());
    }

    private void Move(Vector2 position)
    {
        _isDragging |= _scroller is not null && Vector2.Distance(position, _lastPosition) > DragThreshold;
        // The start of a drag counts as leaving, so a pressed button lets go once its list
        // scrolls.
        if (!_hasLeft && _pressed is not null && (_isDragging || HitTest(position) != _pressed))
        {
            _hasLeft = true;
            Send(static handler => ((IPointerHandler)handler).OnPointerExit());
        }

        if (_isDragging && _scroller is { IsActiveAndEnabled: true })
        {
            // The first step covers the whole way since the press, so the content catches up with
            // the pointer.
            _scroller.Drag((position - _lastPosition) / GameScreen.PixelsPerUnit);
            _lastPosition = position;
        }
    }

    private void Release(bool isClick)
    {
        _scroller?.Release();
        // Up goes out before the click, so a Selectable is no longer pressed when its OnClick
        // runs.
        Send(static handler => ((IPointerHandler)handler).OnPointerUp());
        if (isClick)
        {
            Send(static handler => ((IPointerHandler)handler).OnPointerClick());
        }

        (_pressed, _scroller) = (null, null);
    }

    private void Send(Action<Component> message)
    {
        foreach (var component in _pressed?.Components ?? [])
        {
            if (component is IPointerHandler && component.IsActiveAndEnabled)
            {
                component.Guard(message);
            }
        }
    }

    private SceneObject? HitTest(SceneObject item, Vector2 pointInParent)
    {
        // An object scaled to zero has no inverse matrix, so neither it nor its children can be
        // hit.
        if (!Matrix3x2.Invert(item.LocalMatrix, out var toLocal))
        {
            return null;
        }

        var point = Vector2.Transform(pointInParent, toLocal);
        var isInside = item.Rect.Contains(point);
        var first = _candidates.Count;
        if (isInside || !item.ClipsChildren)
        {
            item.CollectChildren(new Box(point, Vector2.Zero), _candidates);
        }

        SceneObject? hit = null;
        for (var i = _candidates.Count - 1; i >= first && hit is null; i--)
        {
            hit = HitTest(_candidates[i], point);
        }

        _candidates.RemoveRange(first, _candidates.Count - first);
        // The object itself counts only when no child was hit. One that merely blocks takes the
        // press without handling it.
        return hit ?? (isInside && (item.BlocksPointer || item.Find<IPointerHandler>() is not null) ? item : null);
    }
}
