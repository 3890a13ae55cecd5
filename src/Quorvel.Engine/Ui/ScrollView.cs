namespace Nimbrasoft.Quorvel.Engine.Ui;

/// <summary>Makes its object a window on larger content, which follows drags and the wheel and glides to rest.</summary>
public sealed class ScrollView(SceneObject content, Axis axis = Axis.Vertical) : Component
{
    // A glide loses speed as e^(-Friction × t), and so covers its first speed / Friction.
    private const float Friction = 3.5f;
    private const float WheelFriction = 14;
    private const float WheelStep = 16;
    private const float RestSpeed = 1;

    private float _speed;
    private float _friction = Friction;
    private bool _isHeld;

    public event Action? Scrolled;

    public SceneObject Content => content;

    /// <summary>0 with the content's left or bottom end in view, 1 with its right or top end.</summary>
    public float NormalizedPosition
    {
        get => Range == 0 ? 1 : axis == Axis.Vertical ? 1 - Distance / Range : Distance / Range;
        set
        {
            _speed = 0;
            Distance = Range * (axis == Axis.Vertical ? 1 - value : value);
        }
    }

    private float Range => Math.Max(0, (content.Size - SceneObject.Size)[(int)axis]);

    private Vector2 Forward => axis == Axis.Vertical ? Vector2.UnitY : -Vector2.UnitX;

    /// <summary>How far the content has moved from its start at the top or the left.</summary>
    private float Distance
    {
        get => Vector2.Dot(content.AnchoredPosition, Forward);
        set
        {
            var distance = Math.Clamp(value, 0, Range);
            if (distance != Distance)
            {
                content.AnchoredPosition = Forward * distance;
                Guard(static self => ((ScrollView)self).Scrolled?.Invoke());
            }
        }
    }

    internal override void OnAttached()
    {
        SceneObject.Clipping().Blocking().Add(content.Docked(axis == Axis.Vertical ? Anchor.Top : Anchor.Left));
    }

    internal void Grab() => (_isHeld, _speed, _friction) = (true, 0, Friction);

    internal void Release() => _isHeld = false;

    internal void Drag(Vector2 delta)
    {
        var step = Vector2.Dot(delta, Forward);
        Distance += step;
        if (World.FrameTime > 0)
        {
            _speed = float.Lerp(_speed, step / World.FrameTime, Math.Min(1, 20 * World.FrameTime));
        }
    }

    internal void TurnWheel(float steps)
    {
        _speed -= steps * WheelStep * WheelFriction;
        _friction = WheelFriction;
    }

    protected override void OnFrame()
    {
        if (_isHeld)
        {
            return;
        }

        var remaining = MathF.Exp(-_friction * World.FrameTime);
        var target = Distance + _speed * (1 - remaining) / _friction;
        Distance = target;
        _speed = Math.Abs(_speed) < RestSpeed || target < 0 || target > Range ? 0 : _speed * remaining;
    }

    protected override void OnDeactivated() => _speed = 0;
}
