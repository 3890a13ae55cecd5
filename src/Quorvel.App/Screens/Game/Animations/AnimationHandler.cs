namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>All the animations of one game on the game screen, in the order in which they run.</summary>
public sealed class AnimationHandler : IDisposable
{
    private readonly DialogsAnimationHandler _dialogsAnimationHandler;
    private readonly BaseGameAnimationHandler<GameView, GameInputHandler>[] _handlers;

    public AnimationHandler(
        GameView owner,
        GameInputHandler inputHandler,
        BoardTileFactory<GameView> boardTileFactory,
        Random random,
        GameBoardManager board,
        GameParams gameParams)
    {
        var (blankBoardTiles, boardTiles, tileSize) = (board.BlankBoardTiles, board.BoardTiles, board.TileSize);
        _handlers =
        [
            new RunningGameAnimationHandler(owner, inputHandler, blankBoardTiles, boardTiles, tileSize, gameParams.PreventMove, gameParams.Width),
            new GameWonAnimationHandler(owner, inputHandler, boardTileFactory, random, boardTiles, gameParams.TargetTile, gameParams.Width),
            new BoardFullAnimationHandler(owner, inputHandler, boardTiles, tileSize),
            new OutOfMovesAnimationHandler(owner, inputHandler, boardTiles),
            _dialogsAnimationHandler = new DialogsAnimationHandler(owner, inputHandler, boardTiles),
        ];
    }

    public bool ShowBottomPaperDialog
    {
        get => _dialogsAnimationHandler.ShowBottomPaperDialog;
        set => _dialogsAnimationHandler.ShowBottomPaperDialog = value;
    }

    public void Animate(BoardViewState boardViewState)
    {
        foreach (var handler in _handlers)
        {
            handler.Animate(boardViewState);
        }
    }

    public void Dispose() => Array.ForEach(_handlers, handler => handler.Dispose());
}
