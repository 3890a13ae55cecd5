namespace Nimbrasoft.Quorvel.App.Extensions;

public static class UiRectExtensions
{
    /// <summary>In pixels, with the origin at the top left of the screen.</summary>
    public static Box GetScreenRect(this SceneObject uiRect)
    {
        var world = uiRect.WorldRect;
        var topLeft = new Vector2(world.X, GameScreen.Units.Y - world.Max.Y);
        return new Box(topLeft * GameScreen.PixelsPerUnit, world.Size * GameScreen.PixelsPerUnit);
    }

    /// <summary>The overlap of two siblings that share an anchor, whatever their scale.</summary>
    public static Box Intersect(this SceneObject uiRect, SceneObject otherUiRect) => Placed(uiRect).Intersect(Placed(otherUiRect));

    public static void SetParentAndStretch(this SceneObject rect, SceneObject parentRect) => rect.Stretched().SetParent(parentRect);

    private static Box Placed(SceneObject item) => new(item.Rect.Min + item.AnchoredPosition, item.Size);
}
