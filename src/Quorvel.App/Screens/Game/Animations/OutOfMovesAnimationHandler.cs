namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Carries the empty moves counter to the middle of the board, lets it beat there, and carries it back.</summary>
public sealed class OutOfMovesAnimationHandler(GameView owner, GameInputHandler inputHandler, SceneObject?[] boardTiles)
    : BaseGameLostAnimationHandler(owner, inputHandler, boardTiles)
{
    public const float MoveLeftMovesToCenterAnimationDuration = 1;
    public const float MoveLeftMovesBackAnimationDuration = 1;
    public const float LeftMovesAnimationTargetScale = 2.5f;
    public const float FullPulseLeftMovesAnimationDuration = 1;
    public const float PulseLeftMovesAnimationOffset = 0.5f;

    private const float WayBackTime = MoveLeftMovesToCenterAnimationDuration + PulseLeftMovesAnimationOffset;

    private readonly MovesCounter _counter = owner.MovesCounter;
    private SceneObject _originalMovesCounterParent = null!;
    private Vector2 _originalMovesCounterPosition;

    /// <summary>Since the start, in seconds at normal speed.</summary>
    private float _time;

    public override void Dispose()
    {
        if (IsPlaying)
        {
            PutCounterHome();
        }

        base.Dispose();
    }

    protected override bool Explains(GameStatus status) => status.IsOutOfMovesAllowed;

    protected override void Start(BoardViewState boardViewState)
    {
        var counter = _counter.SceneObject;
        (_originalMovesCounterParent, _originalMovesCounterPosition, _time) = (counter.Parent!, counter.WorldPosition, 0);
        counter.SetParent(Owner.GameSpace, keepWorldPlace: true);
        (_counter.WarnLastMoves, _counter.AnimateWarnLastMoves) = (true, false);
    }

    protected override bool Step(BoardViewState boardViewState)
    {
        _time += Speed(FrameTime);
        var wayBack = (_time - WayBackTime) / MoveLeftMovesBackAnimationDuration;

        // The offer opens while the counter is on its way back. Bought moves and the final loss cut that way short.
        if (wayBack >= 1 || boardViewState.IsGameFinallyLost || !boardViewState.GameStatus!.IsOutOfMovesAllowed)
        {
            PutCounterHome();
            return false;
        }

        boardViewState.IsAnimatingEndOfGame = _time < WayBackTime + PulseLeftMovesAnimationOffset;
        _counter.WarnLastMoves = true;
        _counter.AnimateWarnLastMoves = _time >= PulseLeftMovesAnimationOffset;

        var progress = Math.Min(1, Math.Min(_time / MoveLeftMovesToCenterAnimationDuration, 1 - wayBack));
        _counter.SceneObject.Scale = new Vector2(float.Lerp(1, LeftMovesAnimationTargetScale, progress));
        _counter.SceneObject.WorldPosition =
            Vector2.Lerp(_originalMovesCounterPosition, Owner.GameSpace.WorldPosition, EasingFunction.EaseInOutQuart(0, 1, progress));
        return true;
    }

    private void PutCounterHome()
    {
        _counter.SceneObject.SetParent(_originalMovesCounterParent);
        (_counter.SceneObject.WorldPosition, _counter.SceneObject.Scale) = (_originalMovesCounterPosition, Vector2.One);
        _counter.WarnLastMoves = false;
    }
}
