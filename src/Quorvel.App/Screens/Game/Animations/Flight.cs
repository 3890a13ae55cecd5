namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>A straight journey at an even pace, on which an object changes its size. Places are those of its parent.</summary>
internal sealed class Flight(SceneObject item, Vector2 destination, Vector2 endScale)
{
    /// <summary>An enlarged tile takes this much longer than its movement before it goes on.</summary>
    public const float WithRest = 1.1f;

    private readonly Vector2 _start = item.LocalPosition;
    private readonly Vector2 _startScale = item.Scale;
    private float _time;

    public SceneObject Item => item;

    public Vector2 Start => _start;

    /// <summary>To the middle of the board, and to a size that covers most of it.</summary>
    public static Flight ToLimelight(SceneObject tile, int columns, float extraScale = 1)
    {
        tile.BringToFront();
        return new Flight(tile, Vector2.Zero, new Vector2(columns * 0.5f * 1.5f * extraScale));
    }

    public static Flight ToWorldPosition(SceneObject item, Vector2 worldPosition, Vector2 endScale) =>
        new(item, item.Parent!.ToLocal(worldPosition), endScale);

    /// <summary>Flies on for one frame.</summary>
    /// <returns>The time so far as a share of the duration: 1 or more on arrival.</returns>
    public float Advance(float duration)
    {
        _time += item.World.FrameTime;
        var progress = Math.Min(1, _time / duration);
        item.LocalPosition = Vector2.Lerp(_start, destination, progress);
        item.Scale = Vector2.Lerp(_startScale, endScale, progress);
        return _time / duration;
    }
}
