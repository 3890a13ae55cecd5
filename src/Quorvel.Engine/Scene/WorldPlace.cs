namespace Nimbrasoft.Quorvel.Engine.Scene;

/// <summary>Where and how large an object appears, so that it can look the same under another parent.</summary>
internal readonly struct WorldPlace(SceneObject source)
{
    private readonly Vector2 _position = source.WorldPosition;
    private readonly Vector2 _scale = source.WorldScale;
    private readonly Vector2 _size = source.Size;
    private readonly float _rotation = source.WorldRotation;

    public void ApplyTo(SceneObject target)
    {
        var parent = target.Parent!;
        target.Size = _size;
        target.Rotation = _rotation - parent.WorldRotation;
        target.WorldPosition = _position;
        if (parent.WorldScale is { X: not 0, Y: not 0 } parentScale)
        {
            target.Scale = _scale / parentScale;
        }
    }
}
