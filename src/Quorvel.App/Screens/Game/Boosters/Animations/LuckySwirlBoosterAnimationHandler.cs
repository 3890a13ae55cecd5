/*
 * Plays the lucky swirl in four timed stages and a last step that hands the board back. Initialize
 * makes an orbit for each loose tile; SwirlUp turns them without changing the radius, and
 * SwirlDown first moves them to their new radius, then brakes them until each has arrived.
 * AnimateStage plays one stage per frame and moves on when its method returns true. Finish, in the
 * base class, then sets the tiles' final positions.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>The swirl grows into a whirlwind that carries every loose tile round the board and drops it on its new cell.</summary>
public sealed class LuckySwirlBoosterAnimationHandler(
    GameView owner, GameInputHandler inputHandler, SceneObject?[] boardTiles, SceneObject[] blankBoardTiles, Random random)
    : BaseBoosterAnimationHandler(owner, inputHandler, boardTiles, blankBoardTiles)
{
    private const float MoveSwirlToCenterAnimationDuration = 1;
    private const float MoveSwirlFromCenterAnimationDuration = 2;
    /// <summary>
    /// Scales here are multiples of the booster's width on its tag, and the rotations are speeds in
    /// degrees per second, not angles.
    /// </summary>
    private const float MoveSwirlAnimationTargetScale = 1.5f;
    private const float MoveSwirlAnimationTargetRotation = 600;
    private const float SwirlUpDownAnimationDuration = 3;
    private const float SwirlUpDownAnimationTargetScale = 7;
    private const float SwirlUpDownAnimationTargetSwirlRotation = 2100;
    private const float SwirlUpDownAnimationTargetTilesRotation = 700;
    /// <summary>
    /// Minimum and variance give a factor from 0.5 to just under 1.5, on average 1, so that the
    /// tiles do not turn in step.
    /// </summary>
    private const float SwirlUpDownTileAnimationRotationRandomFactorMinimum = 0.5f;
    private const float SwirlUpDownTileAnimationRotationRandomFactorVariance = 1;
    private const float SwirlDownAnimationMoveTilesToTargetRadiusDurationFraction = 1f / 3;

    /// <summary>
    /// Filled by Initialize and emptied by BrakeTiles. SwirlDown waits until it is empty, so a run
    /// played to its end leaves nothing for the next.
    /// </summary>
    private readonly List<TileOrbit> _orbits = [];
    private LuckySwirlBoosterAnimationStage _animationStage;

    private enum LuckySwirlBoosterAnimationStage
    {
        NotStarted,
        MoveSwirlToCenter,
        SwirlUp,
        SwirlDown,
        MoveSwirlBack,
        Finished,
    }

    protected override string SoundEffect => AudioClips.LuckySwirlBoosterEffect;

    public override void Start(Booster booster, Image startBoosterImage, Image endBoosterImage)
    {
        base.Start(booster, startBoosterImage, endBoosterImage);
        _animationStage = LuckySwirlBoosterAnimationStage.MoveSwirlToCenter;
    }

    protected override SceneObject CreateFlyer() =>
        LuckySwirlLayout.Flyer(Owner.CommonResources.BoosterSprites[(int)BoosterType.LuckySwirl]);

    protected override void Initialize(BoardViewState boardViewState)
    {
        // Comes first because it fills NewTilePositions, which the loop reads.
        base.Initialize(boardViewState);
        SendHolesToBack(boardViewState);
        foreach (var (cell, _) in boardViewState.ProcessedBoard!.Index().Where(cell => cell.Item is not (0 or Hole)))
        {
            var speedFactor = SwirlUpDownTileAnimationRotationRandomFactorMinimum
                + SwirlUpDownTileAnimationRotationRandomFactorVariance * random.NextSingle();
            var targetCell = boardViewState.TransitionsToProcess![cell] ?? cell;
            _orbits.Add(new TileOrbit(BoardTiles[cell]!, targetCell, NewTilePositions[cell]!.Value, speedFactor));
        }
    }

    protected override void AnimateStage(BoardViewState boardViewState)
    {
        // A guard runs only if its stage is the current one; if it returns false, no other case
        // matches and the stage goes on next frame. NotStarted has no case, so nothing happens.
        // The next stage is reached by adding 1, which makes the order of the enum count.
        switch (_animationStage)
        {
            case LuckySwirlBoosterAnimationStage.MoveSwirlToCenter when MoveToCenter():
            case LuckySwirlBoosterAnimationStage.SwirlUp when SwirlUp():
            case LuckySwirlBoosterAnimationStage.SwirlDown when SwirlDown():
            case LuckySwirlBoosterAnimationStage.MoveSwirlBack when MoveBack():
                (_animationStage, StageTime) = (_animationStage + 1, 0);
                break;
            case LuckySwirlBoosterAnimationStage.Finished:
                Finish(boardViewState);
                _animationStage = LuckySwirlBoosterAnimationStage.NotStarted;
                break;
        }
    }

    // Each of the following plays one frame of its stage, and tells whether that is over.
    private bool MoveToCenter()
    {
        var progress = Progress(MoveSwirlToCenterAnimationDuration);
        FlyToCenter(MoveSwirlAnimationTargetScale, progress);
        // Ends at 600 degrees per second, the speed with which Whirl takes over at strength 0.
        Spin(MoveSwirlAnimationTargetRotation * progress);
        return progress >= 1;
    }

    private bool SwirlUp()
    {
        var progress = Progress(SwirlUpDownAnimationDuration);
        TurnTiles(Whirl(progress), radiusProgress: 0);
        return progress >= 1;
    }

    private bool SwirlDown()
    {
        var progress = Progress(SwirlUpDownAnimationDuration);

        // While the last tiles brake past the stage's length, the swirl's spin goes on along the same wave.
        var tileSpeed = Whirl(1 - progress, spinStrength: 1 - StageTime / SwirlUpDownAnimationDuration);
        // Maps the first of the three seconds to 0 to 1: at 0.6 seconds progress is 0.2 and this
        // is 0.6. From the first full second on, the tiles brake.
        var radiusProgress = progress / SwirlDownAnimationMoveTilesToTargetRadiusDurationFraction;
        if (radiusProgress < 1)
        {
            TurnTiles(tileSpeed, radiusProgress);
        }
        else
        {
            BrakeTiles(tileSpeed);
        }

        // Progress stops at 1 when the time is up, but tiles may still be on their way, so the
        // list has to be empty too.
        return progress >= 1 && _orbits.Count == 0;
    }

    private bool MoveBack()
    {
        var progress = Progress(MoveSwirlFromCenterAnimationDuration);
        FlyBackToTag(MoveSwirlAnimationTargetScale, progress);
        Spin(MoveSwirlAnimationTargetRotation * (1 - progress));
        return progress >= 1;
    }

    /// <summary>Sizes and spins the swirl for a strength from 0 to 1.</summary>
    /// <returns>The speed of an average tile at that strength, in degrees per second.</returns>
    private float Whirl(float strength, float? spinStrength = null)
    {
        // At strength 0.5 the swirl is 4.25 tags wide and spins at 1350 degrees per second, while
        // the returned tile speed is 350.
        Flyer.Scale = new Vector2(TimesTag(float.Lerp(MoveSwirlAnimationTargetScale, SwirlUpDownAnimationTargetScale, strength)));
        Spin(EasingFunction.EaseInOutSine(
            MoveSwirlAnimationTargetRotation, SwirlUpDownAnimationTargetSwirlRotation, spinStrength ?? strength));
        return EasingFunction.EaseInOutSine(0, SwirlUpDownAnimationTargetTilesRotation, strength);
    }

    private void TurnTiles(float speed, float radiusProgress)
    {
        foreach (var orbit in _orbits)
        {
            orbit.Turn(speed * Step, radiusProgress);
        }
    }

    private void BrakeTiles(float speed)
    {
        foreach (var orbit in _orbits)
        {
            orbit.Brake(speed, Step);
            if (orbit.HasArrived)
            {
                ShowAtCell(LuckySwirlLayout.Arrival(), orbit.TargetCell);
            }
        }

        // Done after the loop, as a list must not change while it is enumerated. Removal also
        // keeps an arrival effect from showing again next frame.
        _orbits.RemoveAll(static orbit => orbit.HasArrived);
    }
}
