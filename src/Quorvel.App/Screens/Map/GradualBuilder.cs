namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>
/// Builds a long run of things a few in each frame, so that no frame is held up. Each call builds a range of them,
/// so that their parents take them in at once.
/// </summary>
public sealed class GradualBuilder(int count, int perFrame, Action<Range> build) : Component
{
    private int _built;

    public int Built => _built;

    /// <summary>Builds at once whatever is still missing.</summary>
    public void Finish() => BuildUpTo(count);

    /// <summary>Builds at once whatever is still missing of the first ones, up to the given number.</summary>
    public void BuildUpTo(int end)
    {
        end = Math.Min(end, count);
        if (_built < end)
        {
            var start = _built;
            _built = end;
            build(start..end);
        }

        Enabled = _built < count;
    }

    protected override void OnFrame() => BuildUpTo(_built + perFrame);
}
