/*
 * Shows that the moves have run out by borrowing the moves counter from its usual parent. Animate
 * adds up the stage time and moves the counter with PlaceCounter, while NextStage changes the
 * stage and restarts the clock. IsAnimatingEndOfGame is set at the start and cleared half-way
 * back. PutCounterHome undoes the borrowing, at the end of the way back or from Dispose, and a
 * changing board makes the handler ready again.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Carries the empty moves counter to the middle of the board, lets it beat there, and carries it back.</summary>
public sealed class OutOfMovesAnimationHandler(GameView owner, GameInputHandler inputHandler, SceneObject?[] boardTiles)
    : BaseGameAnimationHandler<GameView, GameInputHandler>(owner, inputHandler, boardTiles)
{
    public const float MoveLeftMovesToCenterAnimationDuration = 1;
    public const float MoveLeftMovesBackAnimationDuration = 1;
    public const float LeftMovesAnimationTargetScale = 2.5f;
    public const float FullPulseLeftMovesAnimationDuration = 1;
    public const float PulseLeftMovesAnimationOffset = 0.5f;

    private readonly MovesCounter _counter = owner.MovesCounter;
    private readonly SceneObject _originalMovesCounterParent = owner.MovesCounter.SceneObject.Parent!;
    /// <summary>
    /// Read once, at construction, so the counter must be in its usual place by then: the flights
    /// start and end here.
    /// </summary>
    private readonly Vector2 _originalMovesCounterPosition = owner.MovesCounter.SceneObject.WorldPosition;
    private OutOfMovesAnimationStage _animationStage;

    /// <summary>In seconds at normal speed.</summary>
    private float _stageAnimationTime;

    private enum OutOfMovesAnimationStage
    {
        NotStarted,
        MoveLeftMovesToCenter,
        PulseLeftMoves,
        MoveLeftMovesBack,
        Finished,
    }

    public override void Animate(BoardViewState boardViewState)
    {
        // The clock also runs in NotStarted and Finished, which does no harm because NextStage
        // sets it to 0 before a timed stage begins.
        var time = _stageAnimationTime += Speed(FrameTime);
        var isOutOfMoves = boardViewState.GameStatus!.IsOutOfMovesAllowed;
        switch (_animationStage)
        {
            case OutOfMovesAnimationStage.NotStarted when isOutOfMoves && boardViewState.IsLostAndAtRest:
                boardViewState.IsAnimatingEndOfGame = true;
                // Keeping the world place stops the counter from jumping when it changes its
                // parent.
                _counter.SceneObject.SetParent(Owner.GameSpace, keepWorldPlace: true);
                (_counter.WarnLastMoves, _counter.AnimateWarnLastMoves) = (true, false);
                NextStage();
                break;
            case OutOfMovesAnimationStage.MoveLeftMovesToCenter when time < MoveLeftMovesToCenterAnimationDuration:
                _counter.AnimateWarnLastMoves = time >= PulseLeftMovesAnimationOffset;
                PlaceCounter(time / MoveLeftMovesToCenterAnimationDuration);
                break;
            // Reached only when the case above fails, so the order of the two matters. The last
            // frame of the flight may have stopped short, at 0.98 for example, and PlaceCounter(1)
            // closes that gap.
            case OutOfMovesAnimationStage.MoveLeftMovesToCenter:
            case OutOfMovesAnimationStage.PulseLeftMoves when time >= PulseLeftMovesAnimationOffset:
                PlaceCounter(1);
                NextStage();
                break;

            // The offer opens half-way back. Bought moves and the final loss cut the rest of the way short.
            case OutOfMovesAnimationStage.MoveLeftMovesBack
                when time < MoveLeftMovesBackAnimationDuration && isOutOfMoves && !boardViewState.IsGameFinallyLost:
                boardViewState.IsAnimatingEndOfGame = time < PulseLeftMovesAnimationOffset;
                // Repeated in each frame, because RunningGameAnimationHandler turns the warning
                // off when IsAnimatingEndOfGame becomes false on an ended game.
                _counter.WarnLastMoves = true;
                // The way runs backwards: after 0.25 seconds the progress is 0.75 and the scale
                // 2.125.
                PlaceCounter(1 - time / MoveLeftMovesBackAnimationDuration);
                break;
            case OutOfMovesAnimationStage.MoveLeftMovesBack:
                PutCounterHome();
                NextStage();
                break;
            case OutOfMovesAnimationStage.Finished when boardViewState.IsBoardChanging:
                _animationStage = OutOfMovesAnimationStage.NotStarted;
                break;
        }
    }

    public override void Dispose()
    {
        PutCounterHome();
        base.Dispose();
    }

    /// <summary>
    /// Relies on the order of the enum members, since the next stage is the current one plus 1.
    /// </summary>
    private void NextStage() => (_animationStage, _stageAnimationTime) = (_animationStage + 1, 0);

    /// <param name="progress">0 at home, 1 in the middle of the board.</param>
    private void PlaceCounter(float progress)
    {
        var way = EasingFunction.EaseInOutQuart(0, 1, progress);
        _counter.SceneObject.Scale = new Vector2(float.Lerp(1, LeftMovesAnimationTargetScale, progress));
        // Set in world coordinates, so the same call works under the game space and under the
        // original parent.
        _counter.SceneObject.WorldPosition = Vector2.Lerp(_originalMovesCounterPosition, Owner.GameSpace.WorldPosition, way);
    }

    private void PutCounterHome()
    {
        // The parent comes first, so that the place and scale set next are the ones that hold
        // under it.
        _counter.SceneObject.SetParent(_originalMovesCounterParent);
        PlaceCounter(0);
        _counter.WarnLastMoves = false;
    }
}
