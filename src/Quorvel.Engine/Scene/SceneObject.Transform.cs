namespace Nimbrasoft.Quorvel.Engine.Scene;

// The transform. Every change is laid out at once, so a size or a position that is read is never stale.
public sealed partial class SceneObject
{
    private Vector2 _anchorMin = Anchor.Center;
    private Vector2 _anchorMax = Anchor.Center;
    private Vector2 _pivot = Anchor.Center;
    private Vector2 _sizeDelta;
    private Vector2 _anchoredPosition;
    private Vector2 _offset;
    private Vector2 _scale = Vector2.One;
    private Vector2 _size;
    private float _rotation;

    /// <summary>With <see cref="AnchorMax"/>, the part of the parent's rectangle that this one is measured from.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Reshape(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Reshape(ref _anchorMax, value); }

    /// <summary>The point of its own rectangle by which the object is placed, turned and scaled.</summary>
    public Vector2 Pivot { get => _pivot; set => Reshape(ref _pivot, value); }

    /// <summary>How much larger the object is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Reshape(ref _sizeDelta, value); }

    public Vector2 Size { get => _size; set => SizeDelta = value - AnchorSpan; }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Box Rect => new(-_pivot * _size, _size);

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition != value)
            {
                _anchoredPosition = value;
                NotifyParent();
            }
        }
    }

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + _anchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>A displacement from the laid-out place, for animations. Layouts neither see nor undo it.</summary>
    public Vector2 Offset { get => _offset; set => Repose(ref _offset, value); }

    public Vector2 Scale { get => _scale; set => Repose(ref _scale, value); }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get => _rotation; set => Repose(ref _rotation, value); }

    public Vector2 WorldPosition
    {
        get => ToWorld(Vector2.Zero);
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) - _offset;
    }

    public Vector2 WorldScale => _scale * (Parent?.WorldScale ?? Vector2.One);

    public float WorldRotation => _rotation + (Parent?.WorldRotation ?? 0);

    public Box WorldRect => Rect.Transformed(WorldMatrix);

    /// <summary>The parent's layout neither places this object nor makes room for it.</summary>
    public bool IgnoresLayout
    {
        get;
        set
        {
            field = value;
            NotifyParent();
        }
    }

    internal Layout? Layout { get; set; }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = _rotation == 0 ? (0f, 1f) : MathF.SinCos(float.DegreesToRadians(_rotation));
            var position = LocalPosition + _offset;
            return new Matrix3x2(cos * _scale.X, sin * _scale.X, -sin * _scale.Y, cos * _scale.Y, position.X, position.Y);
        }
    }

    internal Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    private Vector2 AnchorSpan => Parent is null ? default : Parent._size * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? default : Parent._size * (Vector2.Lerp(_anchorMin, _anchorMax, _pivot) - Parent._pivot);

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : default;

    private void Repose<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            ForgetBounds();
        }
    }

    private void Reshape(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            RefreshSize(isReshaped: true);
        }
    }

    private void RefreshSize(bool isReshaped = false)
    {
        var size = AnchorSpan + _sizeDelta;
        if (size != _size || isReshaped)
        {
            _size = size;
            foreach (var child in Children)
            {
                child.RefreshSize();
            }

            foreach (var component in Components)
            {
                component.OnResized();
            }

            Parent?.Layout?.Refresh();
        }

        Layout?.Refresh();
        ForgetBounds();
    }

    private void NotifyParent()
    {
        ForgetBounds();
        Parent?.Layout?.Refresh();
    }

    private void CopyTransformOf(SceneObject other)
    {
        (_anchorMin, _anchorMax, _pivot, _sizeDelta) = (other._anchorMin, other._anchorMax, other._pivot, other._sizeDelta);
        (_anchoredPosition, _offset, _scale, _rotation) = (other._anchoredPosition, other._offset, other._scale, other._rotation);
        _size = other._size;
    }
}
