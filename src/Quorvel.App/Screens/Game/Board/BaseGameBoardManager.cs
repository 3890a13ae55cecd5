namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Lays out the blank cells of one game, row by row from the top.</summary>
public abstract class BaseGameBoardManager<T> : Decorator<T>, IDisposable
    where T : View, IBoardView
{
    private const float CellsShareOfWidth = 0.725f;
    private const float CellsPerSpacing = 9.6f;
    private const float TileShareOfCell = 0.953f;

    protected BaseGameBoardManager(T owner, Random random, int rows, int columns)
        : base(owner)
    {
        BoardDimensions = SetupBoard(rows, columns);
        var cellSize = BoardDimensions.X * CellsShareOfWidth / columns;
        var grid = owner.GetTilesGridLayout();
        (grid.CellSize, grid.Spacing) = (new Vector2(cellSize), new Vector2(cellSize / CellsPerSpacing));
        grid.CellsPerRow = columns;

        var sprites = owner.CommonResources.BlankTileSprites;
        BlankBoardTiles =
        [
            .. Enumerable.Range(0, rows * columns).Select(cell =>
                new SceneObject($"Blank Tile ({cell / columns},{cell % columns})")
                    .With(new Image(sprites[random.Next(sprites.Length)]))),
        ];
        grid.SceneObject.Add(BlankBoardTiles);
        BoardTiles = new SceneObject?[BlankBoardTiles.Length];
        TileSize = cellSize * TileShareOfCell;
    }

    public SceneObject[] BlankBoardTiles { get; }

    /// <summary>The tile on each cell. The state handler fills it, and all the handlers share it.</summary>
    public SceneObject?[] BoardTiles { get; }

    public float TileSize { get; }

    protected Vector2 BoardDimensions { get; }

    public virtual void Dispose() => Array.ForEach(BlankBoardTiles, cell => cell.Destroy());

    /// <summary>Shapes the background and returns its size. The constructor calls it, so it can use only the owner.</summary>
    protected abstract Vector2 SetupBoard(int rows, int columns);
}
