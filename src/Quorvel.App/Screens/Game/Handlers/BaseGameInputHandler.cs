namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Turns arrow keys and swipes into moves.</summary>
public abstract class BaseGameInputHandler<T> : Decorator<T>, IDisposable
    where T : View, IBoardView
{
    /// <summary>A swipe is longer than this many pixels.</summary>
    public const float MoveSensitivity = 100;

    private static readonly (Key Key, Move Move)[] ArrowKeys =
        [(Key.Up, Move.Up), (Key.Down, Move.Down), (Key.Left, Move.Left), (Key.Right, Move.Right)];

    private readonly Box[] _ignoreTouchAreasInGame;
    private readonly Box[] _ignoreTouchAreasWhenBottomPaperDialogShown;
    private Vector2? _touchStartPosition;

    protected BaseGameInputHandler(T owner)
        : base(owner)
    {
        _ignoreTouchAreasInGame = GetIgnoreTouchAreasInGame();
        _ignoreTouchAreasWhenBottomPaperDialogShown = GetIgnoreTouchAreasWhenBottomPaperDialogShown();
    }

    /// <summary>The player tried a direction that changed nothing.</summary>
    public event EventHandler<MoveEventArgs>? InvalidMoveAttempted;

    public BoardViewState? BoardViewState { get; private set; }

    private Input Input => Owner.World.Input;

    public virtual void HandleInput(BoardViewState boardViewState)
    {
        BoardViewState = boardViewState;

        // Also when this press is ignored, or it would be measured from where an earlier one began.
        if (Input.Touch?.Phase == TouchPhase.Began)
        {
            _touchStartPosition = null;
        }

        HandlePlayMoves(boardViewState);
    }

    public virtual void Dispose()
    {
    }

    /// <summary>In pixels from the top left. The constructor asks for the areas, so they depend only on the owner.</summary>
    protected abstract Box[] GetIgnoreTouchAreasInGame();

    protected abstract Box[] GetIgnoreTouchAreasWhenBottomPaperDialogShown();

    /// <returns>Whether the board changed.</returns>
    protected abstract bool MoveUp();

    protected abstract bool MoveDown();

    protected abstract bool MoveLeft();

    protected abstract bool MoveRight();

    protected virtual void HandleTapBoardWhenBottomPaperDialogShown()
    {
    }

    // Neither the pop-in of new tiles nor the shake of a refused swipe holds the player up.
    private void HandlePlayMoves(BoardViewState state)
    {
        if (state.IsAnimatingTileMove || state.IsAnimatingWithRestrictedInput || state.IsAnimatingBooster
            || state.IsAnimatingGameEvent || state.IsEndOfGame
            || !Owner.IsActive || Owner.ViewManager.IsShortlyAfterBackNavigation)
        {
            return;
        }

        if (state.IsBottomPaperDialogShown)
        {
            if (GetTouch(_ignoreTouchAreasWhenBottomPaperDialogShown) is { Phase: TouchPhase.Ended })
            {
                HandleTapBoardWhenBottomPaperDialogShown();
            }
        }
        else if ((ReadKey() ?? ReadSwipe()) is { } direction
            && (state.GameStatus is { IsEndOfGame: true } || !MakeMove(direction)))
        {
            InvalidMoveAttempted?.Invoke(this, new MoveEventArgs(direction));
        }
    }

    private bool MakeMove(Move direction) => direction switch
    {
        Move.Up => MoveUp(),
        Move.Down => MoveDown(),
        Move.Left => MoveLeft(),
        _ => MoveRight(),
    };

    private Move? ReadKey()
    {
        foreach (var (key, move) in ArrowKeys)
        {
            if (Input.WasPressed(key))
            {
                return move;
            }
        }

        return null;
    }

    private Move? ReadSwipe()
    {
        if (GetTouch(_ignoreTouchAreasInGame) is not var (phase, position)
            || phase is TouchPhase.Stationary or TouchPhase.Cancelled)
        {
            return null;
        }

        _touchStartPosition = phase == TouchPhase.Began ? position : _touchStartPosition;
        if (position - _touchStartPosition is not { } swipe || swipe.Length() <= MoveSensitivity)
        {
            return null;
        }

        _touchStartPosition = null;
        Move? direction = (Math.Abs(swipe.Y) - Math.Abs(swipe.X)) switch
        {
            > 0 => swipe.Y > 0 ? Move.Up : Move.Down,
            < 0 => swipe.X > 0 ? Move.Right : Move.Left,
            _ => null,
        };
        var outcome = direction is null ? "" : $" - {direction}".ToUpperInvariant();
        Debug.Log($"Touched: {phase} - pos: {position}, dir: {swipe}{outcome}", GameLogType.Touch);
        return direction;
    }

    /// <summary>This frame's touch, unless it lies in one of the areas.</summary>
    private Touch? GetTouch(Box[] ignoredAreas)
    {
        foreach (var area in ignoredAreas)
        {
            if (Input.Touch is { Position: var position } && area.Contains(position with { Y = GameScreen.Height - position.Y }))
            {
                return null;
            }
        }

        return Input.Touch;
    }
}
