namespace Nimbrasoft.Quorvel.Engine.Ui;

/// <summary>Gives the children equal cells, row by row from the top left, in a block at the centre of its object.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set => Change(ref field, value); }

    public Vector2 Spacing { get; set => Change(ref field, value); }

    public int CellsPerRow { get; set => Change(ref field, value); } = 1;

    private protected override void Arrange()
    {
        var rows = (SceneObject.Children.Count(TakesPart) + CellsPerRow - 1) / CellsPerRow;
        var step = (CellSize + Spacing) * new Vector2(1, -1);
        var firstCenter = SceneObject.Rect.Center - step * new Vector2(CellsPerRow - 1, rows - 1) / 2;
        var index = 0;
        foreach (var child in SceneObject.Children)
        {
            if (TakesPart(child))
            {
                var (row, column) = Math.DivRem(index++, CellsPerRow);
                child.Size = CellSize;
                child.LocalPosition = firstCenter + step * new Vector2(column, row) - child.Rect.Center;
            }
        }
    }
}
