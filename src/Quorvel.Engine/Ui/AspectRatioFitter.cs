namespace Nimbrasoft.Quorvel.Engine.Ui;

/// <summary>Makes its object the largest rectangle of a given shape that fits into its parent.</summary>
public sealed class AspectRatioFitter : Layout
{
    /// <summary>Width over height.</summary>
    public float AspectRatio { get; set => Change(ref field, value); } = 1;

    private protected override void Arrange()
    {
        var room = SceneObject.Parent?.Size ?? default;
        var width = Math.Min(room.X, room.Y * AspectRatio);
        SceneObject.Size = new Vector2(width, width / AspectRatio);
    }
}
