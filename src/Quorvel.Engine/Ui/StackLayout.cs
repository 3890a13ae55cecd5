namespace Nimbrasoft.Quorvel.Engine.Ui;

/// <summary>Lines the children up from left to right or from top to bottom. They keep their sizes.</summary>
public sealed class StackLayout(Axis axis, float spacing = 0) : Layout
{
    /// <summary>The room before the first child and after the last.</summary>
    public (float Start, float End) Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The object is as long as its children need.</summary>
    public bool FitsLength { get; init; }

    /// <summary>The object is as thick as its thickest child.</summary>
    public bool FitsThickness { get; init; }

    private protected override void Arrange()
    {
        var (along, across) = ((int)axis, 1 - (int)axis);
        var (length, thickness) = (0f, 0f);
        foreach (var child in SceneObject.Children)
        {
            if (TakesPart(child))
            {
                length += child.Size[along] + spacing;
                thickness = Math.Max(thickness, child.Size[across]);
            }
        }

        length = Math.Max(0, length - spacing) + Padding.Start + Padding.End;
        var sizeDelta = SceneObject.SizeDelta;
        sizeDelta[along] = FitsLength ? length : sizeDelta[along];
        sizeDelta[across] = FitsThickness ? thickness : sizeDelta[across];
        SceneObject.SizeDelta = sizeDelta;

        var rect = SceneObject.Rect;
        var start = rect.Min[along] + (rect.Size[along] - length) * Alignment[along];
        var used = Padding.Start;
        foreach (var child in SceneObject.Children)
        {
            if (TakesPart(child))
            {
                var corner = rect.Min + (rect.Size - child.Size) * Alignment;
                corner[along] = start + (axis == Axis.Horizontal ? used : length - used - child.Size.Y);
                child.LocalPosition = corner - child.Rect.Min;
                used += child.Size[along] + spacing;
            }
        }
    }
}
