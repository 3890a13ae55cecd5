namespace Nimbrasoft.Quorvel.Engine.Scene;

/// <summary>Steps that each return their object, so that a layout reads as one tree.</summary>
public static class SceneBuilding
{
    public static SceneObject With(this SceneObject item, params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
        {
            item.AddComponent(component);
        }

        return item;
    }

    public static SceneObject With<T>(this SceneObject item, T component, out T added)
        where T : Component => item.With(added = component);

    public static SceneObject Containing(this SceneObject item, params ReadOnlySpan<SceneObject> children)
    {
        item.Add(children);
        return item;
    }

    public static SceneObject As(this SceneObject item, out SceneObject reference) => reference = item;

    /// <summary>Hands out the first component of the type on or under the object.</summary>
    public static SceneObject Bind<T>(this SceneObject item, out T component)
    {
        component = item.FindAllBelow<T>().First();
        return item;
    }

    /// <summary>Adjusts the first component of the type on or under the object.</summary>
    public static SceneObject Tune<T>(this SceneObject item, Action<T> adjust)
    {
        adjust(item.FindAllBelow<T>().First());
        return item;
    }

    public static SceneObject Named(this SceneObject item, string name) => item.Set(() => item.Name = name);

    public static SceneObject Hidden(this SceneObject item) => item.Set(() => item.IsActive = false);

    public static SceneObject Blocking(this SceneObject item) => item.Set(() => item.BlocksPointer = true);

    public static SceneObject Clipping(this SceneObject item) => item.Set(() => item.ClipsChildren = true);

    /// <summary>Takes the object out of its parent's row, column or grid.</summary>
    public static SceneObject Floating(this SceneObject item) => item.Set(() => item.IgnoresLayout = true);

    public static SceneObject Faded(this SceneObject item, float opacity) => item.Set(() => item.Opacity = opacity);

    public static SceneObject Turned(this SceneObject item, float degrees) => item.Set(() => item.Rotation = degrees);

    public static SceneObject Scaled(this SceneObject item, float scale) => item.Set(() => item.Scale = new Vector2(scale));

    public static SceneObject Pivoted(this SceneObject item, Vector2 pivot) => item.Set(() => item.Pivot = pivot);

    public static SceneObject Sized(this SceneObject item, float side) => item.Sized(side, side);

    public static SceneObject Sized(this SceneObject item, float width, float height) =>
        item.Set(() => item.SizeDelta = new Vector2(width, height));

    /// <summary>Places the pivot relative to the anchor; both are at the centre unless they were moved.</summary>
    public static SceneObject At(this SceneObject item, float x, float y) =>
        item.Set(() => item.AnchoredPosition = new Vector2(x, y));

    /// <summary>Places the pivot relative to a point of the parent.</summary>
    public static SceneObject At(this SceneObject item, Vector2 anchor, float x, float y) =>
        item.Set(() => item.AnchorMin = item.AnchorMax = anchor).At(x, y);

    /// <summary>Lays an edge or a corner of the object against the same one of its parent.</summary>
    public static SceneObject Docked(this SceneObject item, Vector2 anchor, float x = 0, float y = 0) =>
        item.Pivoted(anchor).At(anchor, x, y);

    public static SceneObject Stretched(this SceneObject item, float margin = 0) => item.Stretched(margin, margin, margin, margin);

    /// <summary>Fills the parent but for the given margins.</summary>
    public static SceneObject Stretched(this SceneObject item, float left, float top, float right, float bottom)
    {
        (item.AnchorMin, item.AnchorMax, item.Pivot) = (Anchor.BottomLeft, Anchor.TopRight, Anchor.Center);
        return item.Sized(-left - right, -top - bottom).At((left - right) / 2, (bottom - top) / 2);
    }

    private static SceneObject Set(this SceneObject item, Action change)
    {
        change();
        return item;
    }
}
