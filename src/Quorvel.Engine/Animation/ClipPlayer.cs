namespace Nimbrasoft.Quorvel.Engine.Animation;

/// <summary>Plays one of its named clips through once when it is asked to, and otherwise rests.</summary>
public sealed class ClipPlayer : Component, IAnimated
{
    private readonly Dictionary<string, Clip> _clips = [];
    private Clip? _current;
    private float _time;
    private float _speed;

    public Clip this[string name] { get => _clips[name]; set => _clips[name] = value; }

    public void Play(string name, float speed = 1)
    {
        _current?.Undo();
        (_current, _time, _speed) = (_clips[name], 0, speed);
    }

    void IAnimated.Advance(float seconds)
    {
        _time += seconds * _speed;
        _current?.Apply(_time);
        _current = _time < _current?.Duration ? _current : null;
    }
}
