namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Fits the game screen's sheet to a level, and puts up the signs of a forbidden direction.</summary>
public sealed class GameBoardManager : BaseGameBoardManager<GameView>
{
    public const float BaseBoardAspectRatio = 1.06f;

    private static readonly Vector2 DesignBoardSize = new(105.99999f, 100);

    public GameBoardManager(GameView owner, Random random, int rows, int columns, Move? restrictedMove)
        : base(owner, random, rows, columns)
    {
        if (restrictedMove is { } move)
        {
            SetupRestrictedMoveImages(move);
        }
    }

    public override void Dispose()
    {
        Array.ForEach(Owner.RestrictedMoveImages, indicator => indicator.SceneObject.IsActive = false);
        base.Dispose();
    }

    protected override Vector2 SetupBoard(int rows, int columns)
    {
        var ratio = (columns + 0.25f) / (rows + 0.25f) * BaseBoardAspectRatio;
        Owner.GameBackground.Get<AspectRatioFitter>().AspectRatio = ratio;
        Owner.GameOverBackground.Get<AspectRatioFitter>().AspectRatio = ratio;
        var size = Owner.GameBackground.Size;
        Owner.GameOverBackground.Children[0].Scale = new Vector2(Math.Min(size.X, size.Y) / 100);
        return size;
    }

    // A sign's inner edge moves with the size of the board, and a little further out where the screen has room.
    private void SetupRestrictedMoveImages(Move restrictedMove)
    {
        var gap = (Owner.GameBackground.Parent!.Size - BoardDimensions) / 2;
        foreach (var (index, indicator) in Owner.RestrictedMoveImages.Index())
        {
            var direction = MoveExtensions.FromIndex(index);
            var half = indicator.SceneObject.Size / 2;
            var innerEdge = (Vector2.Abs(indicator.DesignPosition) - half) / DesignBoardSize * BoardDimensions;
            indicator.SceneObject.LocalPosition = direction.ToVector() * (innerEdge + half + Vector2.Min(gap, half / 3));
            indicator.Initialize(direction, isValid: direction != restrictedMove);
        }
    }
}
