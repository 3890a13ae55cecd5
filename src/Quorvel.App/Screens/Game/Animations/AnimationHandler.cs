/*
 * Creates the animation handlers of one game and steps them one after another with the same
 * BoardViewState. What one handler changes in that state is seen by the later ones in the same
 * frame, so their order in the array matters. Booster handlers are also kept by type, because an
 * event of the boosters panel starts them; after that they advance through Animate like the
 * others. Dispose has to be called when the game ends, to detach from the panel and release the
 * handlers.
 */
using Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>All the animations of one game on the game screen, in the order in which they run.</summary>
public sealed class AnimationHandler : IDisposable
{
    private readonly GameView _owner;
    /// <summary>
    /// Ordered, because its values are spread into the array of handlers and their order there is
    /// the order of execution.
    /// </summary>
    private readonly OrderedDictionary<BoosterType, BaseBoosterAnimationHandler> _boosterAnimationHandlers;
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
        _owner = owner;
        _boosterAnimationHandlers = new()
        {
            [BoosterType.LuckySwirl] = new LuckySwirlBoosterAnimationHandler(owner, inputHandler, boardTiles, blankBoardTiles, random),
            [BoosterType.TileSwap] = new TileSwapBoosterAnimationHandler(owner, inputHandler, boardTiles, blankBoardTiles, tileSize),
            [BoosterType.Fire] = new FireBoosterAnimationHandler(owner, inputHandler, boardTiles, blankBoardTiles),
            [BoosterType.Patch] = new PatchBoosterAnimationHandler(owner, inputHandler, boardTiles, blankBoardTiles),
        };
        // The boosters come first, ahead of the handler for swipes, which skips its work while
        // IsAnimatingBooster is set. The dialogs come last and so see the state as the other
        // handlers left it.
        _handlers =
        [
            .. _boosterAnimationHandlers.Values,
            new RunningGameAnimationHandler(owner, inputHandler, blankBoardTiles, boardTiles, tileSize, gameParams.PreventMove, gameParams.Width),
            new GameWonAnimationHandler(owner, inputHandler, boardTileFactory, random, boardTiles, gameParams.TargetTile, gameParams.Width),
            new BoardFullAnimationHandler(owner, inputHandler, boardTiles, tileSize),
            new OutOfMovesAnimationHandler(owner, inputHandler, boardTiles),
            _dialogsAnimationHandler = new DialogsAnimationHandler(owner, inputHandler, boardTiles),
        ];
        // Attached last, when the handlers that the event may start exist.
        owner.BoostersPanel.BoosterApplied += OnBoosterApplied;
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

    public void Dispose()
    {
        // Detached before the handlers are disposed, so that no booster can start on a disposed
        // one.
        _owner.BoostersPanel.BoosterApplied -= OnBoosterApplied;
        Array.ForEach(_handlers, handler => handler.Dispose());
    }

    private void OnBoosterApplied(object? sender, BoosterAppliedEventArgs e)
    {
        // A booster type without an entry in the dictionary fails loudly here; a new type needs a
        // handler in the constructor.
        var handler = _boosterAnimationHandlers.GetValueOrDefault(e.Booster.Type)
            ?? throw new InvalidOperationException($"No animation handler for {e.Booster.Type}");
        handler.Start(e.Booster, e.StartBoosterImage, e.EndBoosterImage);
    }
}
