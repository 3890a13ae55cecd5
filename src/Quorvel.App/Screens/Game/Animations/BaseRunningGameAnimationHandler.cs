/*
 * Steps a swipe through its phases, one call of Animate per frame. TransitionsToProcess gives, for
 * each cell, the cell its tile travels to, or null if it stays. While tiles travel, those bound
 * for the same cell are cut so that they do not cover each other. Once the travelling ends, the
 * old and the new board are compared to find which tiles are to pop in, and these grow over the
 * next frames. A refused swipe arrives through an event, is remembered, and plays as a shake.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>What a swipe does to the tiles: they travel, fold into each other and pop in, or shake when it is refused.</summary>
public abstract class BaseRunningGameAnimationHandler<T, TInputHandler> : BaseGameAnimationHandler<T, TInputHandler>
    where T : View, IBoardView
    where TInputHandler : BaseGameInputHandler<T>
{
    /// <summary>Whole journeys a second: all the tiles of a swipe arrive together.</summary>
    public const float LinearMoveAnimationSpeed = 5;

    /// <summary>
    /// A merged tile starts at 70 percent of its size, while a new one starts at zero.
    /// </summary>
    public const float CreationByMergeAnimationInitialScale = 0.7f;
    public const float InvalidMoveStretchAnimationDuration = 0.1f;
    public const float InvalidMoveReleaseAnimationDuration = 0.05f;
    /// <summary>
    /// A fraction of the tile size.
    /// </summary>
    public const float InvalidMoveAnimationMagnitude = 0.1f;

    private readonly SceneObject[] _blankBoardTiles;
    private readonly float _tileSize;
    /// <summary>
    /// The length of a tile's whole journey, measured on its first frame; null while the tile of
    /// that cell is not travelling.
    /// </summary>
    private readonly float?[] _linearMoveInitialDistances;
    /// <summary>
    /// Null for a cell whose tile is not growing.
    /// </summary>
    private readonly float?[] _creationAnimationInitialScales;
    /// <summary>
    /// A copy of the transitions as they were when the swipe began, because the live array loses
    /// its entries as tiles arrive. It is null between swipes.
    /// </summary>
    private int?[]? _originalTransitionsToProcess;
    private float _creationAnimationTime;
    private Move? _invalidMoveDirection;
    private (SceneObject Tile, Vector2 Position)[] _shakenTiles = [];
    private float _invalidMoveAnimationTime;

    protected BaseRunningGameAnimationHandler(
        T owner, TInputHandler inputHandler, SceneObject[] blankBoardTiles, SceneObject?[] boardTiles, float tileSize)
        : base(owner, inputHandler, boardTiles)
    {
        (_blankBoardTiles, _tileSize) = (blankBoardTiles, tileSize);
        _linearMoveInitialDistances = new float?[boardTiles.Length];
        _creationAnimationInitialScales = new float?[boardTiles.Length];
        inputHandler.InvalidMoveAttempted += InputHandler_InvalidMoveAttempted;
    }

    public override void Animate(BoardViewState boardViewState)
    {
        // A booster moves the tiles itself.
        if (boardViewState.IsAnimatingBooster)
        {
            // The steps below are skipped too, so a growth or a shake pauses and its clock stands
            // still.
            return;
        }

        if (boardViewState.TransitionsToProcess is { } transitions)
        {
            _originalTransitionsToProcess ??= [.. transitions];
            // Null tells that the travelling is over.
            boardViewState.TransitionsToProcess = AnimateTileMove(transitions) ? transitions : null;
            // Needs the copy: a tile that has arrived has no entry in the live array, but must
            // still be matched with one on its way to the same cell.
            AnimateTileMerge(_originalTransitionsToProcess);
        }

        AnimateTileCreate(boardViewState);
        AnimateInvalidMove(boardViewState);
        AnimateOther(boardViewState);
    }

    public override void Dispose()
    {
        InputHandler.InvalidMoveAttempted -= InputHandler_InvalidMoveAttempted;
        base.Dispose();
    }

    /// <summary>The last step of every frame.</summary>
    protected virtual void AnimateOther(BoardViewState boardViewState)
    {
    }

    /// <summary>Called when the shake of a refused swipe starts.</summary>
    protected virtual void AnimateInvalidMoveSpecific(Move invalidMoveDirection)
    {
    }

    /// <summary>Where the tile of a cell of the new board grows from; none for one that was there or slid there.</summary>
    private static float? GetInitialScale(int cell, int?[] transitions, BoardViewState state)
    {
        // The cell held a tile before the swipe, and that tile did not leave.
        var hasRestingTile = state.ProcessedBoard is { } before && before[cell] != 0 && transitions[cell] is null;
        // Counts the tiles that moved into the cell. If cell 3 kept its tile and one slid onto it,
        // the pair is (1, true) and the merged tile starts at 0.7. A tile sliding into a free cell
        // gives (1, false), and one that just stayed gives (0, true); neither grows. (0, false)
        // means that a tile appeared from nowhere.
        return (transitions.Count(target => target == cell), hasRestingTile) switch
        {
            _ when state.BoardToProcess![cell] is 0 or GamePresenter.NonMoveableTile => null,
            (2, _) => Created("from two tiles (two moved)", CreationByMergeAnimationInitialScale),
            (1, true) => Created("from two tiles (one moved)", CreationByMergeAnimationInitialScale),
            (0, false) => Created("(new)", CreationNewAnimationInitialScale),
            _ => null,
        };

        float Created(string how, float scale)
        {
            Debug.Log($"Tile {cell} created {how}", GameLogType.TileLifeTime);
            return scale;
        }
    }

    /// <summary>
    /// The first refusal wins: others are ignored until its shake has ended and cleared the field.
    /// </summary>
    private void InputHandler_InvalidMoveAttempted(object? sender, MoveEventArgs e) => _invalidMoveDirection ??= e.Direction;

    /// <returns>Whether a tile was still on its way.</returns>
    private bool AnimateTileMove(int?[] transitions)
    {
        var hasTravelled = false;
        for (var cell = 0; cell < transitions.Length; cell++)
        {
            if (transitions[cell] is not { } target || BoardTiles[cell] is not { } tile)
            {
                continue;
            }

            var destination = _blankBoardTiles[target].LocalPosition;
            // The comparison is exact, so the last step has to land right on the destination.
            // Clearing the distance lets the next swipe measure afresh.
            if (tile.LocalPosition == destination)
            {
                (transitions[cell], _linearMoveInitialDistances[cell]) = (null, null);
                continue;
            }

            var distance = _linearMoveInitialDistances[cell] ??= Vector2.Distance(tile.LocalPosition, destination);
            // The step is a share of the whole journey, so long and short ones take equally long.
            // At speed 5 and a frame of 0.02 s it is a tenth: 0.3 for a distance of 3, 0.1 for a
            // distance of 1.
            var step = Speed(LinearMoveAnimationSpeed) * FrameTime * distance;
            tile.LocalPosition = tile.LocalPosition.MovedTowards(destination, step);
            // Also set in the frame in which a tile arrives, so the end of the travelling is
            // noticed one frame later.
            hasTravelled = true;
        }

        return hasTravelled;
    }

    // Only tiles bound for the same cell: paper balls are larger than their cells, and would cut into their neighbours for good.
    private void AnimateTileMerge(int?[] transitions)
    {
        for (var cell = 0; cell < transitions.Length; cell++)
        {
            for (var other = 0; other < cell; other++)
            {
                // A tile without a transition counts as bound for its own cell, so a resting tile
                // is matched with one sliding onto it.
                if ((transitions[cell] ?? cell) == (transitions[other] ?? other)
                    && (BoardTiles[cell], BoardTiles[other]) is ({ } a, { } b))
                {
                    CutAtMiddleOfOverlap(a, b);
                    CutAtMiddleOfOverlap(b, a);
                }
            }
        }
    }

    private void CutAtMiddleOfOverlap(SceneObject tile, SceneObject other)
    {
        var (overlap, offset) = (tile.Intersect(other), other.AnchoredPosition - tile.AnchoredPosition);
        // Tiles at the very same spot have no side to cut, and keep their last cut.
        if (overlap != default && offset != Vector2.Zero)
        {
            // The cut runs across the axis on which the tiles lie further apart, and takes away
            // the side that faces the other tile.
            var axis = Math.Abs(offset.X) > Math.Abs(offset.Y) ? Axis.Horizontal : Axis.Vertical;
            var image = tile.Get<Tile>().TileImage;
            (image.FillAxis, image.FillOrigin) = (axis, offset[(int)axis] > 0 ? FillOrigin.Low : FillOrigin.High);
            // Each tile gives up half of the overlap, so the two meet in its middle. With a tile
            // size of 10 and an overlap of 4, the fill is (10 - 2) / 10 = 0.8.
            image.FillAmount = (_tileSize - overlap.Size[(int)axis] / 2) / _tileSize;
        }
    }

    private void AnimateTileCreate(BoardViewState state)
    {
        // Worked out anew each frame, and set again below as long as one tile is still growing.
        state.IsAnimatingTileCreation = false;
        // Runs once per swipe, after the travelling, since clearing the copy of the transitions
        // closes this branch.
        if (state is { IsAnimatingTileMove: false, IsAnimatingWithRestrictedInput: true }
            && _originalTransitionsToProcess is { } transitions)
        {
            // The state handler makes the tiles in the next frame, and the first step shrinks them before they are drawn.
            for (var cell = 0; cell < BoardTiles.Length; cell++)
            {
                _creationAnimationInitialScales[cell] = GetInitialScale(cell, transitions, state);
            }

            (_originalTransitionsToProcess, _creationAnimationTime) = (null, 0);
            return;
        }

        _creationAnimationTime += FrameTime;
        for (var cell = 0; cell < BoardTiles.Length; cell++)
        {
            // The order of the conditions matters: a cell without an initial scale never reaches
            // the call, which would set the scale of its tile. If a new swipe starts during the
            // growth, the call gives the tile its full size and returns false, which ends the
            // growth.
            if (_creationAnimationInitialScales[cell] is { } scale
                && BoardTiles[cell] is { } tile
                && AnimateTileCreateInternal(tile, canAnimateCreate: !state.IsAnimatingTileMove, _creationAnimationTime, scale))
            {
                state.IsAnimatingTileCreation = true;
            }
            else
            {
                _creationAnimationInitialScales[cell] = null;
            }
        }
    }

    private void AnimateInvalidMove(BoardViewState state)
    {
        if (_invalidMoveDirection is not { } direction)
        {
            return;
        }

        // The first frame only notes where the tiles stand and plays the sound; they start to lean
        // in the next one.
        if (!state.IsAnimatingInvalidMove)
        {
            AnimateInvalidMoveSpecific(direction);
            Owner.AudioManager.Play(AudioClips.SwipeFailedEffect);
            (_shakenTiles, _invalidMoveAnimationTime, state.IsAnimatingInvalidMove) = (GetMoveableTiles(state), 0, true);
            return;
        }

        var time = _invalidMoveAnimationTime += FrameTime;
        var (stretch, release) = (Duration(InvalidMoveStretchAnimationDuration), Duration(InvalidMoveReleaseAnimationDuration));
        // Rises from 0 to 1 during the stretch and falls back during the release. With 0.1 s and
        // 0.05 s, it is 0.5 both at 0.05 s and at 0.125 s.
        var lean = time < stretch ? time / stretch : 1 - (time - stretch) / release;
        // Travelling tiles cut the shake short. A lean of 0 puts the shaken tiles back on their
        // noted places in the loop below.
        if (time >= stretch + release || state.IsAnimatingTileMove)
        {
            (lean, _invalidMoveDirection, state.IsAnimatingInvalidMove) = (0, null, false);
        }

        foreach (var (tile, position) in _shakenTiles)
        {
            // Counted from the noted place and not from the current one, so the offsets do not add
            // up over the frames.
            tile.LocalPosition = position + direction.ToVector() * (lean * InvalidMoveAnimationMagnitude * _tileSize);
        }
    }
}
