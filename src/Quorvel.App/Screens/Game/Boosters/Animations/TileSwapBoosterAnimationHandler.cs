/*
 * Plays the swap of two tiles as a chain of timed stages. Start shows the icon's first clip and
 * sets the first stage; Initialize finds the two cells that differ between the boards.
 * AnimateStage then plays one frame of the current stage per call, and BeginNextStage moves on
 * once that stage reports its end. StageTime, the current stage and the two cells are the state
 * that the stages share, and the icon's clips are switched between them.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>The arrows turn in the middle of the board while the two chosen tiles rise and jump past each other.</summary>
public sealed class TileSwapBoosterAnimationHandler(
    GameView owner, GameInputHandler inputHandler, SceneObject?[] boardTiles, SceneObject[] blankBoardTiles, float tileSize)
    : BaseBoosterAnimationHandler(owner, inputHandler, boardTiles, blankBoardTiles)
{
    public const string RotateUpAndHideMiddleOfTileSwapIconAnimationState = "RotateUpAndHideMiddleOfTileSwapIcon";
    public const string RapidRotateTileSwapIconAnimationState = "RapidRotateTileSwapIcon";
    public const string ShowMiddleOfTileSwapIconAnimationState = "ShowMiddleOfTileSwapIcon";

    /// <summary>
    /// This second and the 2 of the rotation add up to 3, the length of the clip that Start plays,
    /// so the rapid turn takes over where that clip has reached full speed.
    /// </summary>
    private const float MoveSwapIconToCenterAnimationDuration = 1;
    private const float RotateSwapIconInCenterAnimationDuration = 2;
    private const float MoveSwapIconBackAnimationDuration = 2;
    /// <summary>
    /// Both flights of the icon are given this one scale, so that the way back begins at the size
    /// the way in ended with.
    /// </summary>
    private const float MoveSwapIconAnimationTargetScale = 3;
    private const float EnlargeTileAnimationOffset = 0.5f;
    private const float EnlargeTileAnimationDuration = 0.5f;
    /// <summary>
    /// Enlarge ends at this scale and Swap starts from it; different values would make the tiles
    /// jump in size between the stages.
    /// </summary>
    private const float EnlargeTileAnimationTargetScale = 1.2f;
    private const float SwapTilesAnimationOffset = 0.5f;
    private const float SwapTilesAnimationDuration = 0.5f;
    private const float SwapTilesJumpSizeMultiplier = 1.5f;
    private const float PulseInitialScale = 0.5f;

    private TileSwapBoosterAnimationStage _animationStage;
    private int[] _swappedCells = [];

    /// <summary>
    /// The order of the values is the order of play, because BeginNextStage adds 1 to reach the
    /// next stage. A new stage has to be inserted where it should run.
    /// </summary>
    private enum TileSwapBoosterAnimationStage
    {
        NotStarted,
        MoveSwapIconToCenter,
        RotateSwapIconInCenter,
        EnlargeTile1,
        EnlargeTile2,
        SwapTiles,
        PulseTiles,
        MoveSwapIconBack,
        Finished,
    }

    protected override string SoundEffect => AudioClips.TileSwapBoosterEffect;

    private Animator TileSwapIconAnimator => Flyer.Get<Animator>();

    /// <summary>
    /// PlayIcon reaches the animator through Flyer, so it comes after the base start.
    /// </summary>
    public override void Start(Booster booster, Image startBoosterImage, Image endBoosterImage)
    {
        base.Start(booster, startBoosterImage, endBoosterImage);
        PlayIcon(RotateUpAndHideMiddleOfTileSwapIconAnimationState);
        _animationStage = TileSwapBoosterAnimationStage.MoveSwapIconToCenter;
    }

    protected override SceneObject CreateFlyer() => Owner.TileSwapTemplate().Named("Tile Swap Booster");

    protected override void Initialize(BoardViewState boardViewState)
    {
        base.Initialize(boardViewState);
        var (before, after) = (boardViewState.ProcessedBoard!, boardViewState.BoardToProcess!);
        // Cells are collected in ascending order, so the lower one rises first. If only cells 3
        // and 7 differ, the result is [3, 7]. Any count other than 2 throws, as the later stages
        // read exactly the entries 0 and 1.
        _swappedCells = [.. Enumerable.Range(0, before.Length).Where(cell => before[cell] != after[cell])];
        if (_swappedCells.Length != 2)
        {
            throw new InvalidOperationException($"Swapped tiles not found: Expected 2, actual {_swappedCells.Length}!");
        }

        SendHolesToBack(boardViewState);
        // The chosen tiles grow and cross their neighbours, so they have to be drawn in front of
        // them.
        Array.ForEach(_swappedCells, cell => BoardTiles[cell]!.BringToFront());
    }

    protected override void AnimateStage(BoardViewState boardViewState)
    {
        // A guard runs only for its own stage, and by running it plays that stage's frame. While
        // it returns false no case matches, so the stage stays as it is until the next call.
        // NotStarted has no case and does nothing.
        switch (_animationStage)
        {
            case TileSwapBoosterAnimationStage.MoveSwapIconToCenter when MoveToCenter():
            // This stage moves nothing itself: the icon's clip goes on playing while the time runs
            // out.
            case TileSwapBoosterAnimationStage.RotateSwapIconInCenter when StageTime > RotateSwapIconInCenterAnimationDuration:
            case TileSwapBoosterAnimationStage.EnlargeTile1 when Enlarge(_swappedCells[0]):
            case TileSwapBoosterAnimationStage.EnlargeTile2 when Enlarge(_swappedCells[1]):
            case TileSwapBoosterAnimationStage.SwapTiles when Swap():
            case TileSwapBoosterAnimationStage.PulseTiles when Pulse():
            case TileSwapBoosterAnimationStage.MoveSwapIconBack when MoveBack():
                BeginNextStage();
                break;
            case TileSwapBoosterAnimationStage.Finished:
                Finish(boardViewState);
                // Back to NotStarted, so that further calls do nothing and Finish is not repeated
                // until Start is called again.
                _animationStage = TileSwapBoosterAnimationStage.NotStarted;
                break;
        }
    }

    /// <summary>
    /// Resets the time together with the stage, since each stage measures its progress from zero,
    /// and then does what is needed once at its beginning. SwapTiles and Finished need no such
    /// step.
    /// </summary>
    private void BeginNextStage()
    {
        (_animationStage, StageTime) = (_animationStage + 1, 0);
        switch (_animationStage)
        {
            case TileSwapBoosterAnimationStage.EnlargeTile1:
                PlayIcon(RapidRotateTileSwapIconAnimationState);
                ShowAtCell(TileSwapLayout.Lift(0), _swappedCells[0]);
                break;
            case TileSwapBoosterAnimationStage.EnlargeTile2:
                ShowAtCell(TileSwapLayout.Lift(1), _swappedCells[1]);
                break;
            case TileSwapBoosterAnimationStage.PulseTiles:
                // Holds the arrows still while the tiles pulse; PlayIcon switches the animator on
                // again for the way back.
                TileSwapIconAnimator.Enabled = false;
                Array.ForEach(_swappedCells, cell => ShowAtCell(TileSwapLayout.Arrival(), cell));
                break;
            case TileSwapBoosterAnimationStage.MoveSwapIconBack:
                PlayIcon(ShowMiddleOfTileSwapIconAnimationState);
                break;
        }
    }

    private void PlayIcon(string state)
    {
        TileSwapIconAnimator.Enabled = true;
        TileSwapIconAnimator.Play(state);
    }

    // Each of the following plays one frame of its stage, and tells whether that is over.
    private bool MoveToCenter()
    {
        var progress = Progress(MoveSwapIconToCenterAnimationDuration);
        FlyToCenter(MoveSwapIconAnimationTargetScale, progress);
        return progress >= 1;
    }

    private bool Enlarge(int cell)
    {
        var progress = Progress(EnlargeTileAnimationDuration, EnlargeTileAnimationOffset);
        BoardTiles[cell]!.Scale = new Vector2(EasingFunction.EaseInOutQuint(1, EnlargeTileAnimationTargetScale, progress));
        return progress >= 1;
    }

    private bool Swap()
    {
        var progress = Progress(SwapTilesAnimationDuration, SwapTilesAnimationOffset);
        var eased = EasingFunction.EaseInOutSine(0, 1, progress);
        // The start is read from the blank tile, which marks the cell, and not from the moving
        // tile, whose position this loop changes in every frame.
        foreach (var cell in _swappedCells)
        {
            // Each tile keeps to the right of its way, so the two arcs bulge to opposite sides.
            var (from, to) = (BlankBoardTiles[cell].LocalPosition, NewTilePositions[cell]!.Value);
            // Turns the way (x, y) into (y, -x), a quarter turn to the right. With a tile size of
            // 10, a way of (20, 0) gives the side (0, -15), and the other tile's way of (-20, 0)
            // gives (0, 15).
            var side = Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X)) * tileSize * SwapTilesJumpSizeMultiplier;
            BoardTiles[cell]!.LocalPosition = AnimationExtensions.CreateJumpAnimation(from, to, side, eased);
            // The tile sinks back as it travels: at an eased progress of 0.5 its scale is 1.1, and
            // it lands at 1.
            BoardTiles[cell]!.Scale = new Vector2(float.Lerp(EnlargeTileAnimationTargetScale, 1, eased));
        }

        return progress >= 1;
    }

    private bool Pulse()
    {
        // The pop-in slows itself down, so it is given the time as it has really passed.
        var time = Duration(StageTime);
        var isPulsing = false;
        foreach (var cell in _swappedCells)
        {
            // The answer for the last tile ends the stage for both, which are given the same time
            // and initial scale.
            isPulsing = AnimateTileCreateInternal(BoardTiles[cell]!, canAnimateCreate: true, time, PulseInitialScale);
        }

        return !isPulsing;
    }

    private bool MoveBack()
    {
        var progress = Progress(MoveSwapIconBackAnimationDuration);
        FlyBackToTag(MoveSwapIconAnimationTargetScale, progress);
        return progress >= 1;
    }
}
