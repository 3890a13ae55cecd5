namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>Builds a long run of things a few in each frame, so that no frame is held up.</summary>
public sealed class GradualBuilder(int count, int perFrame, Action<int> build) : Component
{
    private int _built;

    /// <summary>Builds at once whatever is still missing.</summary>
    public void Finish() => BuildUpTo(count);

    protected override void OnFrame() => BuildUpTo(Math.Min(count, _built + perFrame));

    private void BuildUpTo(int end)
    {
        while (_built < end)
        {
            build(_built++);
        }

        Enabled = _built < count;
    }
}
