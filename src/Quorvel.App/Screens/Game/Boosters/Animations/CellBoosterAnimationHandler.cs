namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>A booster that flies to the middle of the board, spins up and down there, and lands on the cell it clears.</summary>
public abstract class CellBoosterAnimationHandler(
    GameView owner, GameInputHandler inputHandler, SceneObject?[] boardTiles, SceneObject[] blankBoardTiles)
    : BaseBoosterAnimationHandler(owner, inputHandler, boardTiles, blankBoardTiles)
{
    private const float StageDuration = 1;
    private const float ScaleInCenter = 3;

    private Stage _animationStage;
    private int _cell;
    private float _landingStartRotation;
    private Animator? _clearing;

    private enum Stage
    {
        NotStarted,
        MoveToCenter,
        RotateUp,
        RotateDown,
        MoveToTile,
        ClearTile,
        Finished,
    }

    /// <summary>Degrees per second, on arriving in the middle and at the height of the spin.</summary>
    protected abstract (float Arrival, float Peak) SpinSpeeds { get; }

    /// <summary>How wide the booster is when it lands, in cells.</summary>
    protected abstract float LandingWidth { get; }

    public override void Start(Booster booster, Image startBoosterImage, Image endBoosterImage)
    {
        base.Start(booster, startBoosterImage, endBoosterImage);
        (_animationStage, _clearing) = (Stage.MoveToCenter, null);
    }

    /// <summary>The world position on the way from the middle of the board to a blank cell.</summary>
    protected abstract Vector2 LandingPath(SceneObject blank, float progress);

    /// <summary>Makes what takes the tile's place. The booster is finished when its animation has played.</summary>
    protected abstract SceneObject CreateClearing(int cell);

    protected override void Initialize(BoardViewState boardViewState)
    {
        base.Initialize(boardViewState);
        _cell = boardViewState.ProcessedBoard!.AsSpan().CommonPrefixLength(boardViewState.BoardToProcess);
    }

    protected override void AnimateStage(BoardViewState boardViewState)
    {
        var progress = Progress(StageDuration);
        var (arrival, peak) = SpinSpeeds;
        switch (_animationStage)
        {
            case Stage.NotStarted:
                return;
            case Stage.MoveToCenter:
                FlyToCenter(ScaleInCenter, progress);
                Spin(EasingFunction.EaseInSine(0, arrival, progress));
                break;
            case Stage.RotateUp:
                Spin(EasingFunction.EaseInOutSine(arrival, peak, progress));
                break;
            case Stage.RotateDown:
                Spin(EasingFunction.EaseInOutSine(peak, arrival, progress));
                _landingStartRotation = MathF.IEEERemainder(Rotor.Rotation, 360);
                break;
            case Stage.MoveToTile:
                Land(progress);
                break;
            case Stage.ClearTile:
                _clearing ??= ReplaceTile();
                progress = _clearing.NormalizedTime;
                break;
            case Stage.Finished:
                Finish(boardViewState);
                _animationStage = Stage.NotStarted;
                return;
        }

        if (progress >= 1)
        {
            (_animationStage, StageTime) = (_animationStage + 1, 0);
        }
    }

    private void Land(float progress)
    {
        var blank = BlankBoardTiles[_cell];
        Flyer.Scale = new Vector2(float.Lerp(TimesTag(ScaleInCenter), LandingWidth * blank.Size.X / Flyer.Size.X, progress));
        Flyer.WorldPosition = LandingPath(blank, progress);
        Rotor.Rotation = progress < 1 ? EasingFunction.EaseOutExpo(_landingStartRotation, 0, progress) : 0;
    }

    private Animator ReplaceTile()
    {
        var tile = BoardTiles[_cell]!;
        var clearing = Show(CreateClearing(_cell), tile.Parent!, tile);
        Flyer.Destroy();
        tile.Destroy();
        BoardTiles[_cell] = null;
        return clearing.Get<Animator>();
    }
}
