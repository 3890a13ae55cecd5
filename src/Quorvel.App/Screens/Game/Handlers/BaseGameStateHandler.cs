/*
 * Compares the board on show with a pending one, then keeps, retires or creates tile objects until
 * the two agree. HandleStateChange is the way in: it copies the transitions when a move first
 * appears, waits until travel and pop-in are over, and then lets TakeOver refill boardTiles in
 * place. Work left in RunAfterAnimations waits for the animations, and Dispose runs whatever is
 * still pending.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Keeps the tile objects in step with the board: once they have travelled, it takes the new board over.</summary>
public abstract class BaseGameStateHandler<T, TInputHandler>(
    T owner, TInputHandler inputHandler, BoardTileFactory<T> boardTileFactory, SceneObject?[] boardTiles, int? targetTile)
    : Decorator<T>(owner), IDisposable
    where T : View, IBoardView
    where TInputHandler : BaseGameInputHandler<T>
{
    // They stay under a merged tile until that has popped in.
    private readonly List<SceneObject> _replacedTiles = [];
    /// <summary>
    /// Where each tile set out to go, kept whole until the take-over; null while no move is
    /// pending.
    /// </summary>
    private int?[]? _originalTransitionsToProcess;

    public TInputHandler InputHandler => inputHandler;

    public BoardViewState? BoardViewState { get; private set; }

    /// <summary>Runs once, when neither a pop-in, a shake nor an end-of-game animation is under way.</summary>
    protected Action? RunAfterAnimations { get; set; }

    public void HandleStateChange(BoardViewState boardViewState)
    {
        var state = BoardViewState = boardViewState;
        if (!state.IsAnimatingTileCreation)
        {
            // Comes before TakeOver, so tiles replaced in this call survive at least until the
            // next one.
            DestroyReplacedTiles();
            if (!state.IsAnimatingEndOfGame && !state.IsAnimatingInvalidMove)
            {
                RunDeferredWork();
            }
        }

        // The animations empty the transitions as the tiles arrive, beginning in this very frame.
        if (_originalTransitionsToProcess is null && state.TransitionsToProcess is { } transitions)
        {
            // Needs the transitions while they are still full, to look up where each tile came
            // from.
            SetIndicesOfNewlyCreatedTargetTiles(state);
            _originalTransitionsToProcess = [.. transitions];
        }

        // A board that arrives without transitions is taken over in this same call, each tile
        // keeping its cell.
        if (state is { BoardToProcess: { } board, IsAnimatingTileMove: false, IsAnimatingTileCreation: false })
        {
            TakeOver(board, state);
        }
    }

    /// <summary>
    /// Needs both the pending board and its transitions. With target 8, an 8 that slides from cell
    /// 3 to cell 0 was the target before and does not count; if cell 3 held a 4 and cell 0 now
    /// shows 8, cell 0 counts. Without a target tile the result is null.
    /// </summary>
    public void SetIndicesOfNewlyCreatedTargetTiles(BoardViewState boardViewState)
    {
        var board = boardViewState.BoardToProcess!;
        int[] cells =
            [.. Enumerable.Range(0, board.Length).Where(cell => board[cell] == targetTile && !WasTargetTileBefore(cell))];
        boardViewState.IndicesOfNewlyCreatedTargetTiles = cells.Length > 0 ? cells : null;

        bool WasTargetTileBefore(int cell)
        {
            // A result of -1 means that no tile travels to this cell, so it is compared with its
            // own old value.
            var source = Array.IndexOf(boardViewState.TransitionsToProcess!, cell);
            return boardViewState.ProcessedBoard?[source < 0 ? cell : source] == targetTile;
        }
    }

    public virtual void Dispose()
    {
        DestroyReplacedTiles();
        // Runs even if the animations never finished, so a pending decision is not lost.
        RunDeferredWork();
        Array.ForEach(boardTiles, tile => tile?.Destroy());
        Array.Clear(boardTiles);
    }

    /// <summary>Called when the board that ends the game is taken over.</summary>
    protected virtual void OnGameEnded(BoardViewState boardViewState)
    {
    }

    /// <summary>
    /// A tile is kept when its value equals the one at its new cell: a 4 moving from cell 3 to an
    /// unmerged cell 0 stays the same object. If cell 0 now shows 8, the 4 is retired and
    /// CreateMissingTiles makes the 8.
    /// </summary>
    private void TakeOver(int[] board, BoardViewState state)
    {
        SceneObject?[] previousTiles = [.. boardTiles];
        Array.Clear(boardTiles);
        foreach (var (cell, tile) in previousTiles.Index())
        {
            // No transition for a cell means that its tile stays put.
            var newCell = _originalTransitionsToProcess?[cell] ?? cell;
            if (tile is not null && state.ProcessedBoard![cell] == board[newCell])
            {
                boardTiles[newCell] = tile;
            }
            else if (tile is not null)
            {
                _replacedTiles.Add(tile);
            }
        }

        CreateMissingTiles(board);
        if (state.IsEndOfGame)
        {
            // ProcessedBoard still holds the old board here; deferred work sees the new one.
            OnGameEnded(state);
        }

        (state.ProcessedBoard, state.BoardToProcess, _originalTransitionsToProcess) = (board, null, null);
    }

    private void CreateMissingTiles(int[] board)
    {
        // Zero marks an empty cell. Kept tiles must already be in place, or they would be created
        // twice.
        var cells = Enumerable.Range(0, board.Length).Where(cell => board[cell] != 0 && boardTiles[cell] is null).ToList();
        cells.ForEach(cell => boardTiles[cell] = boardTileFactory.CreateTile(cell, board[cell], supportsSelection: true));
        if (cells.Count > 0)
        {
            Owner.AudioManager.Play(AudioClips.TileAppearanceEffect);
        }
    }

    private void DestroyReplacedTiles()
    {
        _replacedTiles.ForEach(tile => tile.Destroy());
        _replacedTiles.Clear();
    }

    private void RunDeferredWork()
    {
        var work = RunAfterAnimations;
        // Emptied before the call, so that work which sets the field again is kept for a later
        // run.
        RunAfterAnimations = null;
        work?.Invoke();
    }
}
