/*
 * Keeps the counters in step with the game status and shows a target tile that is reached without
 * winning. The base class calls AnimateOther, which first updates moves, score and stars and then
 * advances the target's stages. In those, Initialize decides whether there is a flight at all; if
 * so, a copy of the tile grows in the middle of the board, waits, and shrinks into the first
 * stacked target. Input is off during the flight, and IsAnimatingGameEvent is true from Initialize
 * until the landing.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Adds the moves, the score and the stars to the tiles' animations, and the flight of a first target tile.</summary>
public sealed class RunningGameAnimationHandler(
    GameView owner,
    GameInputHandler inputHandler,
    SceneObject[] blankBoardTiles,
    SceneObject?[] boardTiles,
    float tileSize,
    Move? restrictedMove,
    int columns)
    : BaseRunningGameAnimationHandler<GameView, GameInputHandler>(owner, inputHandler, blankBoardTiles, boardTiles, tileSize)
{
    public const float EnlargeShrinkNonWinningTargetTileDuration = 0.3f;
    public const float WaitWithNonWinningTargetTileDuration = 0.8f;
    public const string ScoreScaleAnimation = "ScoreScale";
    public const int WarnOnLastMoves = 5;

    private const float ShrinkDurationMultiplier = 1.3f;

    /// <summary>
    /// Null until the first frame, so the first comparison finds a change and fills the counter.
    /// The same goes for _currentScore.
    /// </summary>
    private (int? MovesLeft, bool Warns)? _currentMoves;
    private long? _currentScore;
    private NonWinningTargetReachedAnimationStage _stage;
    /// <summary>
    /// Valid from Initialized on; Initialize sets it together with that stage.
    /// </summary>
    private int _indexOfNonWinningTargetTile;
    private Flight? _flight;
    private float _waitedTime;

    private enum NonWinningTargetReachedAnimationStage
    {
        NotStarted,
        NotApplicable,
        Initialized,
        EnlargeTargetTile,
        WaitWithTargetTile,
        ShrinkTargetTile,
        Finished,
    }

    public void ResetNonWinningTargetReachedAnimation() => _stage = NonWinningTargetReachedAnimationStage.NotStarted;

    public override void Dispose()
    {
        _flight?.Item.Destroy();
        base.Dispose();
    }

    protected override void AnimateOther(BoardViewState boardViewState)
    {
        AnimateUpdateMovesScoreAndStars(boardViewState);
        AnimateNonWinningTargetReached(boardViewState);
    }

    protected override void AnimateInvalidMoveSpecific(Move invalidMoveDirection)
    {
        // A null restrictedMove equals no direction, so a game without a restriction shows nothing
        // here.
        if (invalidMoveDirection == restrictedMove)
        {
            Array.ForEach(Owner.RestrictedMoveImages, indicator => indicator.AnimateRestrictedMoveIfApplicable(IsSlow));
        }
    }

    // Only changes are shown, so that the end-of-game animations can take the counters over.
    private void AnimateUpdateMovesScoreAndStars(BoardViewState state)
    {
        var status = state.GameStatus!;
        // True for a lost game that allows running out of moves, as long as its board is still
        // moving or its end is being animated. It keeps the warning on during that time, although
        // the game has ended.
        var isRunningOut = status is { IsWin: false, IsOutOfMovesAllowed: true }
            && (state.IsAnimatingEndOfGame || !state.IsBoardAtRest);
        // At 5 moves left the warning is on, at 6 it is off. A null MovesLeft makes the comparison
        // false, so a game without a limit does not warn.
        var moves = (status.MovesLeft, Warns: status.MovesLeft <= WarnOnLastMoves && (!state.IsEndOfGame || isRunningOut));
        // Set in each frame and not just on a change, so that a new speed reaches a warning that
        // is already playing.
        Owner.MovesCounter.WarningAnimator.Speed = Speed(1);
        if (moves != _currentMoves)
        {
            _currentMoves = moves;
            (Owner.MovesCounter.MovesLeft, Owner.MovesCounter.WarnLastMoves) = moves;
        }

        // The score waits for the tiles to stop sliding, while the moves change at once. Until
        // then _currentScore keeps the old value, so the change is still found later.
        if (status.Score != _currentScore && !state.IsAnimatingTileMove)
        {
            _currentScore = status.Score;
            Owner.ScoreText.Value = $"{status.Score}";
            Owner.ScoreText.SceneObject.Get<ClipPlayer>().Play(ScoreScaleAnimation, Speed(1));
            Owner.UpdateStars(status.Score);
        }
    }

    private void AnimateNonWinningTargetReached(BoardViewState state)
    {
        var duration = Duration(EnlargeShrinkNonWinningTargetTileDuration);
        switch (_stage)
        {
            // Initialize is asked once per phase of restricted input: both of its answers leave
            // NotStarted, and the next case returns there when the phase is over.
            case NonWinningTargetReachedAnimationStage.NotStarted when state.IsAnimatingWithRestrictedInput:
                _stage = Initialize(state);
                break;
            case NonWinningTargetReachedAnimationStage.NotApplicable or NonWinningTargetReachedAnimationStage.Finished
                when !state.IsAnimatingWithRestrictedInput:
                ResetNonWinningTargetReachedAnimation();
                break;
            // The new tile may still be sliding or popping in before the board is at rest, and the
            // copy takes over its look. Input goes off here and comes back on landing.
            case NonWinningTargetReachedAnimationStage.Initialized when state.IsBoardAtRest:
                InputHandler.DisableInput();
                Owner.AudioManager.Play(AudioClips.NonWinningTargetAchievedEffect);
                // A copy flies, so the tile itself stays on its cell and in BoardTiles.
                _flight = Flight.ToLimelight(BoardTiles[_indexOfNonWinningTargetTile]!.CopyInto(Owner.GameSpace), columns);
                _stage = NonWinningTargetReachedAnimationStage.EnlargeTargetTile;
                break;
            // The guard moves the copy. It goes on at 1.1 times the duration, which is 0.33
            // seconds before scaling.
            case NonWinningTargetReachedAnimationStage.EnlargeTargetTile when _flight!.Advance(duration) >= Flight.WithRest:
                (_stage, _waitedTime) = (NonWinningTargetReachedAnimationStage.WaitWithTargetTile, 0);
                break;
            // The second flight takes the same copy from where it is now to the first stacked
            // target, and to that target's size.
            case NonWinningTargetReachedAnimationStage.WaitWithTargetTile
                when (_waitedTime += FrameTime) >= Duration(WaitWithNonWinningTargetTileDuration):
                _flight = Flight.ToWorldPosition(
                    _flight!.Item,
                    Owner.TargetTile.GetStackedLevelTargetTilePosition(0),
                    Owner.TargetTile.GetStackedLevelTargetTileLocalScale(0));
                _stage = NonWinningTargetReachedAnimationStage.ShrinkTargetTile;
                break;
            // Slower than the way in: 0.3 * 1.3 * 1.1 = 0.429 seconds before scaling.
            case NonWinningTargetReachedAnimationStage.ShrinkTargetTile
                when _flight!.Advance(duration * ShrinkDurationMultiplier) >= Flight.WithRest:
                _flight.Item.Destroy();
                // The stacked target is completed as the copy vanishes, so one takes the place of
                // the other. Input and IsAnimatingGameEvent have to be released in this same step,
                // as no later stage does it.
                Owner.TargetTile.CompleteStackedLevelTargetTile(0);
                InputHandler.EnableInput();
                (_stage, state.IsAnimatingGameEvent) = (NonWinningTargetReachedAnimationStage.Finished, false);
                break;
        }
    }

    private NonWinningTargetReachedAnimationStage Initialize(BoardViewState state)
    {
        // The pattern fails on null and on an empty list. Of several new target tiles, the first
        // one flies. A win is left to GameWonAnimationHandler.
        if (state.GameStatus!.IsWin || state.IndicesOfNewlyCreatedTargetTiles is not [var cell, ..])
        {
            return NonWinningTargetReachedAnimationStage.NotApplicable;
        }

        // A resumed game has had its flight, and a lost one has other things to show, though it may yet go on.
        if (state.IsEndOfGame || !state.IsAnimatingTileMove)
        {
            Owner.TargetTile.CompleteStackedLevelTargetTile(0);
            return NonWinningTargetReachedAnimationStage.NotApplicable;
        }

        // Swipes wait from now on: one during the pop-in would take the tile off its cell.
        (_indexOfNonWinningTargetTile, state.IsAnimatingGameEvent) = (cell, true);
        return NonWinningTargetReachedAnimationStage.Initialized;
    }
}
