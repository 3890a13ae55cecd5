namespace Nimbrasoft.Quorvel.Engine.Animation;

/// <summary>An animation of particular objects, built track by track.</summary>
/// <example><c>new Clip(0.6f, loops: true).Scale(heart, (0, 1), (0.2f, 1.2f), (0.6f, 1))</c></example>
public sealed class Clip(float duration, bool loops = false)
{
    private readonly List<Track> _tracks = [];

    public float Duration => duration;

    public bool Loops => loops;

    /// <summary>Moves the object sideways from its laid-out place.</summary>
    public Clip MoveX(SceneObject target, params Keyframe[] keys) =>
        Animate(() => target.Offset.X, x => target.Offset = target.Offset with { X = x }, keys);

    /// <summary>Moves the object up from its laid-out place.</summary>
    public Clip MoveY(SceneObject target, params Keyframe[] keys) =>
        Animate(() => target.Offset.Y, y => target.Offset = target.Offset with { Y = y }, keys);

    public Clip Turn(SceneObject target, params Keyframe[] keys) =>
        Animate(() => target.Rotation, degrees => target.Rotation = degrees, keys);

    public Clip Scale(SceneObject target, params Keyframe[] keys) => ScaleX(target, keys).ScaleY(target, keys);

    public Clip ScaleX(SceneObject target, params Keyframe[] keys) =>
        Animate(() => target.Scale.X, x => target.Scale = target.Scale with { X = x }, keys);

    public Clip ScaleY(SceneObject target, params Keyframe[] keys) =>
        Animate(() => target.Scale.Y, y => target.Scale = target.Scale with { Y = y }, keys);

    public Clip Fade(SceneObject target, params Keyframe[] keys) =>
        Animate(() => target.Opacity, opacity => target.Opacity = opacity, keys);

    /// <summary>Blends a graphic's colour from one (value 0) to another (value 1).</summary>
    public Clip Tint(Graphic target, Color from, Color to, params Keyframe[] keys) =>
        Animate(() => 0, amount => target.Color = Color.Lerp(from, to, amount), keys);

    /// <summary>Switches the object on and off.</summary>
    public Clip Switch(SceneObject target, params (float Time, bool IsOn)[] keys) => Animate(
        () => target.IsActive ? 1 : 0,
        value => target.IsActive = value > 0,
        [.. keys.Select(key => new Keyframe(key.Time, key.IsOn ? 1 : 0, Curve.Step))]);

    /// <summary>Animates any other number.</summary>
    public Clip Animate(Func<float> read, Action<float> write, params Keyframe[] keys)
    {
        _tracks.Add(new Track(read, write, keys));
        return this;
    }

    internal void Apply(double time)
    {
        foreach (var track in _tracks)
        {
            track.Apply((float)(loops ? time % duration : Math.Min(time, duration)));
        }
    }

    internal void Undo()
    {
        for (var i = _tracks.Count - 1; i >= 0; i--)
        {
            _tracks[i].Undo();
        }
    }
}
