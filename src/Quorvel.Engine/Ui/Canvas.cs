namespace Nimbrasoft.Quorvel.Engine.Ui;

/// <summary>Makes its object a surface as large as the screen. Nothing under an opaque one is drawn or takes the pointer.</summary>
public sealed class Canvas(bool isOpaque = false) : Component
{
    public bool IsOpaque => isOpaque;

    internal override void OnAttached()
    {
        SceneObject.Stretched();
        SceneObject.IsOpaqueScreen = isOpaque;
        SceneObject.BlocksPointer |= isOpaque;
    }
}
