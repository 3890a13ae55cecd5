/*
 * Runs the end of a won game as a chain of stages that Animate advances frame by frame once the
 * board is at rest. The winning tile, or a copy of the target display when there is no target
 * tile, flies to the middle, waits under fireworks and flies back. StartBonus then prepares the
 * counting, and the two bonus stages run until they report that they are done.
 * IsAnimatingEndOfGame is true from the first stage until the last move has landed, and Dispose
 * can clean up at any stage.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Celebrates a win: the winning tile takes a bow, then the empty cells and the moves left fly into the score.</summary>
public sealed partial class GameWonAnimationHandler(
    GameView owner,
    GameInputHandler inputHandler,
    BoardTileFactory<GameView> boardTileFactory,
    Random random,
    SceneObject?[] boardTiles,
    int? targetTile,
    int columns)
    : BaseGameAnimationHandler<GameView, GameInputHandler>(owner, inputHandler, boardTiles)
{
    public const float EnlargeShrinkWinningTileAnimationDuration = 0.3f;
    public const float WaitWithWinningTileDuration = 0.6f;
    public const float WinningTileFireworkDuration = 2.4f;

    // A score takes longer to read than a tile, and its display is smaller.
    private readonly float _lingering = targetTile is null ? 1.3f : 1;
    /// <summary>
    /// With 4 columns a tile grows to 4 * 0.5 * 1.5 = 3, and the score display to 3.6.
    /// </summary>
    private readonly float _extraScale = targetTile is null ? 1.2f : 1;

    private GameWonAnimationStage _animationStage;
    private Flight _winningTileFlight = null!;
    private SceneObject? _targetCopy;
    /// <summary>
    /// Runs only while the fireworks are active, yet the wait with the winning tile reads it too.
    /// The wait, at most 0.6 * 1.3 = 0.78, must therefore stay below the 2.4 of the fireworks, or
    /// the clock would stop before the wait is over.
    /// </summary>
    private float _timeSinceEnlarged;

    private enum GameWonAnimationStage
    {
        NotStarted,
        EnlargeWinningTile,
        WaitWithWinningTile,
        ShrinkWinningTile,
        FillEmptyTilesAndMoveThemToScore,
        MoveLeftMovesToScore,
        Finished,
    }

    public override void Animate(BoardViewState boardViewState)
    {
        if (boardViewState is not { IsEndOfGame: true, IsBoardAtRest: true, GameStatus: { IsWin: true } status })
        {
            return;
        }

        if (Owner.TargetEnlargedParticleEffect.IsActive
            && (_timeSinceEnlarged += FrameTime) >= Duration(WinningTileFireworkDuration))
        {
            HideCelebration();
        }

        // The guards do the work of a frame: a stage's flight or bonus step runs when its guard is
        // tested, and the stage changes when that returns true.
        switch (_animationStage)
        {
            case GameWonAnimationStage.NotStarted:
                boardViewState.IsAnimatingEndOfGame = true;
                _winningTileFlight = Flight.ToLimelight(GetWinningTile(boardViewState), columns, _extraScale);
                _animationStage++;
                break;
            // The flight arrives at a share of 1 but reports arrival at 1.1, so the stage takes
            // 0.33 seconds for a tile and 0.429 for a score, before scaling.
            case GameWonAnimationStage.EnlargeWinningTile when FlyWinningTile():
                ShowCelebration();
                _animationStage++;
                break;
            // The way back starts where the item is now and ends at the Start of the first flight,
            // so that flight must be kept until the new one is made.
            case GameWonAnimationStage.WaitWithWinningTile
                when _timeSinceEnlarged >= Duration(WaitWithWinningTileDuration) * _lingering:
                _winningTileFlight = new Flight(_winningTileFlight.Item, _winningTileFlight.Start, Vector2.One);
                _animationStage++;
                break;
            case GameWonAnimationStage.ShrinkWinningTile when FlyWinningTile():
                Owner.TargetTile.ResetStackedLevelTargetTiles();
                StartBonus(boardViewState.ProcessedBoard!, status);
                _animationStage++;
                break;
            case GameWonAnimationStage.FillEmptyTilesAndMoveThemToScore when AnimateBonusTiles(status):
                _animationStage++;
                break;
            case GameWonAnimationStage.MoveLeftMovesToScore when AnimateLeftMoves(status):
                boardViewState.IsAnimatingEndOfGame = false;
                _animationStage++;
                break;
        }
    }

    public override void Dispose()
    {
        _bonusTiles.ForEach(bonus => bonus.Destroy());
        _flyingMove?.Destroy();
        _targetCopy?.Destroy();
        // GetWinningTile hides the display when its copy flies, and it stays hidden until here.
        Owner.TargetTile.SceneObject.IsActive = true;
        HideCelebration();
        base.Dispose();
    }

    private SceneObject GetWinningTile(BoardViewState state)
    {
        if (targetTile is not null)
        {
            // Without a list of new target tiles, the first cell with at least the target value is
            // taken: for a target of 2048, a 4096 counts as well. The board must hold such a tile,
            // as the index is used unchecked.
            var cell = state.IndicesOfNewlyCreatedTargetTiles?[0]
                ?? Array.FindIndex(state.ProcessedBoard!, value => value >= targetTile);
            return BoardTiles[cell]!;
        }

        _targetCopy = Owner.TargetTile.Clone(Owner.GameSpace);
        Owner.TargetTile.SceneObject.IsActive = false;
        return _targetCopy;
    }

    /// <returns>Whether it has arrived.</returns>
    private bool FlyWinningTile() =>
        _winningTileFlight.Advance(Duration(EnlargeShrinkWinningTileAnimationDuration) * _lingering) >= Flight.WithRest;

    // It bursts out between the winning tile and the other ones.
    private void ShowCelebration()
    {
        SetAnimationSpeed(Owner.TargetEnlargedParticleEffect);
        Owner.TargetEnlargedParticleEffect.SetParent(Owner.GameSpace);
        Owner.TargetEnlargedParticleEffect.IsActive = true;
        // Has to follow SetParent: the effect has just joined the game space, and the item must
        // end up in front of it.
        _winningTileFlight.Item.BringToFront();
        Owner.AudioManager.Play(AudioClips.FireworksEffectWithoutMusicOnly);
    }

    private void HideCelebration()
    {
        Owner.TargetEnlargedParticleEffect.IsActive = false;
        Owner.TargetEnlargedParticleEffect.SetParent(Owner.GameSpace.Parent!);
        ResetAnimationSpeed(Owner.TargetEnlargedParticleEffect);
    }
}
