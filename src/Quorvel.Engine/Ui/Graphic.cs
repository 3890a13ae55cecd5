namespace Nimbrasoft.Quorvel.Engine.Ui;

/// <summary>A component that draws, under the children of its object.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    internal abstract void Draw(Painter painter);

    /// <summary>A component that looks the same and belongs to no object yet.</summary>
    internal abstract Graphic Copy();
}
