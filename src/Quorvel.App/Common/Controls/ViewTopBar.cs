namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>Lets a bar reach above the screen by as much of its spare height as no cut-out needs.</summary>
public sealed class ViewTopBar : Component
{
    public const float SpareHeight = 11;

    public static readonly float YOffset = GetYOffset(GameScreen.Width, GameScreen.Height, GameScreen.Cutouts, GameScreen.SafeArea);

    public static float GetYOffset(float width, float height, IEnumerable<Box> cutouts, Box safeArea)
    {
        var depth = cutouts.Where(cutout => cutout.Y > 0.9f * height).Select(cutout => height - cutout.Y).Append(0).Max();
        return SpareHeight - (depth == 0 ? safeArea.Y : depth) / (width / 100);
    }

    protected override void OnStart() => SceneObject.AnchoredPosition = new Vector2(0, YOffset);
}
