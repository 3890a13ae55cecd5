/*
 * Turns the empty cells and unused moves of a won game into points that fly to the score.
 * StartBonus fills the queue and sets the counters; AnimateBonusTiles then runs frame by frame
 * until it returns true, and AnimateLeftMoves after it. In both, a Bonus holds an item with its
 * effects, TakeOff gives it a flight to the score text, and Collect adds its points on landing.
 * The total in _shownScore carries over from one stage to the next.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

// Counting the bonus: a tile for each empty cell, then each move that is left.
public sealed partial class GameWonAnimationHandler
{
    public const float FillEmptyTilesMaxGapDuration = 0.3f;
    public const float MoveToScoreAnimationDuration = 0.5f;
    public const float MoveToScoreFinalScaleMultiplier = 0.3f;
    public const float WaitBeforeTileMovesToFinalScoreDuration = 1.2f;
    public const float MoveLeftMovesToScoreAnimationDuration = 0.35f;
    public const float MoveLeftMovesToScoreFinalScaleMultiplier = 0.4f;
    public const float MoveLeftMovesToScoreMaxSpeedDivider = 2;
    public const string ScoreJumpAnimation = "ScoreJump";

    private const float SpeedDividerStep = 0.3f;

    private readonly List<Bonus> _bonusTiles = [];
    private Queue<int> _cellsToFill = [];
    private float _timeToNextTile;
    private Bonus? _flyingMove;
    private int _leftMovesToAnimate;
    /// <summary>
    /// Grows by 0.3 with each landed move while it is below 2: 1, 1.3, 1.6, 1.9 and at last 2.2.
    /// The flights so shorten from 0.35 to about 0.16 seconds, before Duration scales them.
    /// </summary>
    private float _moveLeftMovesToScoreAnimationTimeDivider = 1;
    /// <summary>
    /// A running total that starts at status.Score; the bonus points are added here and not to the
    /// status.
    /// </summary>
    private long _shownScore;

    private void StartBonus(int[] board, GameStatus status)
    {
        // One by one: a queue of numbers made from a sequence copies it with code that is compiled at its first call.
        _cellsToFill = new Queue<int>(board.Length);
        foreach (var cell in Enumerable.Range(0, board.Length).Where(cell => board[cell] == 0).Shuffle(random))
        {
            _cellsToFill.Enqueue(cell);
        }

        (_shownScore, _leftMovesToAnimate) = (status.Score, status.MovesLeft ?? 0);
    }

    /// <returns>Whether all have arrived.</returns>
    private bool AnimateBonusTiles(GameStatus status)
    {
        // The gap starts at 0, so the first tile comes at once. The queue is touched only when the
        // gap is over, which gives at most one new tile a frame.
        if ((_timeToNextTile -= Speed(FrameTime)) <= 0 && _cellsToFill.TryDequeue(out var cell))
        {
            var value = targetTile ?? status.HighestTile;
            _bonusTiles.Add(new Bonus(boardTileFactory.CreateTile(cell, value, supportsSelection: false, "[end-of-game]")));
            Owner.AudioManager.Play(AudioClips.TileAppearanceEffect);
            _timeToNextTile = random.NextSingle() * FillEmptyTilesMaxGapDuration;
        }

        foreach (var bonus in _bonusTiles)
        {
            if (bonus.Flight is null)
            {
                AnimateWaitingTile(bonus);
            }
            else if (bonus.Flight.Advance(Duration(MoveToScoreAnimationDuration)) >= 1)
            {
                Collect(bonus, status.BonusForEmptyTile, jumpSpeed: 1);
            }
        }

        // Collect destroys items inside the loop, but they leave the list only here, because
        // removing them during the foreach would make it throw.
        _bonusTiles.RemoveAll(static bonus => bonus.Item.IsDestroyed);
        // A board without empty cells has nothing queued and is done at the first call.
        return _bonusTiles.Count + _cellsToFill.Count == 0;
    }

    private void AnimateWaitingTile(Bonus bonus)
    {
        bonus.Age += FrameTime;
        // True while the tile is still popping in; the firework and the wait come after that.
        if (AnimateTileCreateInternal(bonus.Item, canAnimateCreate: true, bonus.Age, CreationNewAnimationInitialScale))
        {
            return;
        }

        // An empty list means that the firework has not gone off yet, so each tile gets one. Age
        // counts from the tile's creation, which is why the wait below is added to the creation
        // time.
        if (bonus.Effects.Count == 0)
        {
            AddFirework(bonus);
        }
        else if (bonus.Age > Duration(CreationAnimationDuration + WaitBeforeTileMovesToFinalScoreDuration))
        {
            AddEffect(bonus, Owner.BonusTileMovementParticleEffect());
            TakeOff(bonus, MoveToScoreFinalScaleMultiplier);
        }
    }

    /// <returns>Whether none is left.</returns>
    private bool AnimateLeftMoves(GameStatus status)
    {
        // Also the way out for a game whose MovesLeft is null, which StartBonus turned into 0.
        if (_leftMovesToAnimate <= 0)
        {
            return true;
        }

        if (_flyingMove is null)
        {
            var counter = Owner.MovesCounter.SceneObject;
            _flyingMove = new Bonus(counter.CopyInto(counter.Parent!));
            AddFirework(_flyingMove);
            TakeOff(_flyingMove, MoveLeftMovesToScoreFinalScaleMultiplier);
        }

        ref var divider = ref _moveLeftMovesToScoreAnimationTimeDivider;
        // A new copy already moves in the frame that made it. With 3 moves left, the first landing
        // sets the counter to 2 and clears _flyingMove, so the next frame launches another copy.
        if (_flyingMove.Flight!.Advance(Duration(MoveLeftMovesToScoreAnimationDuration / divider)) >= 1)
        {
            Collect(_flyingMove, status.BonusForMoveLeft, jumpSpeed: 2);
            (_flyingMove, Owner.MovesCounter.MovesLeft) = (null, --_leftMovesToAnimate);
            divider += divider < MoveLeftMovesToScoreMaxSpeedDivider ? SpeedDividerStep : 0;
        }

        return false;
    }

    private void AddFirework(Bonus bonus) => AddEffect(bonus, Owner.BonusTileAppearanceParticleEffect()
        .Tune<ParticleSystem>(particles =>
            particles.Material = Owner.FireworkMaterials[random.Next(Owner.FireworkMaterials.Length)]));

    private void AddEffect(Bonus bonus, SceneObject effect) =>
        bonus.Effects.Add(effect.ShowEffectAt(bonus.Item.WorldPosition, IsSlow));

    private void TakeOff(Bonus bonus, float endScale)
    {
        bonus.Item.BringToFront();
        bonus.Flight = Flight.ToWorldPosition(bonus.Item, Owner.ScoreText.SceneObject.WorldPosition, new Vector2(endScale));
    }

    private void Collect(Bonus bonus, int points, float jumpSpeed)
    {
        bonus.Destroy();
        _shownScore += points;
        Owner.ScoreText.Value = $"{_shownScore}";
        Owner.ScoreText.SceneObject.Get<ClipPlayer>().Play(ScoreJumpAnimation, Speed(jumpSpeed));
        Owner.UpdateStars(_shownScore);
    }

    /// <summary>Something on its way into the score, with the effects that end when it gets there.</summary>
    private sealed class Bonus(SceneObject item)
    {
        public SceneObject Item => item;

        public List<SceneObject> Effects { get; } = [];

        public float Age { get; set; }

        /// <summary>
        /// Null while a tile waits on its cell; TakeOff sets it.
        /// </summary>
        public Flight? Flight { get; set; }

        /// <summary>
        /// Collect calls this on landing, and Dispose for items still under way. The effects are
        /// objects of their own and have to end together with the item.
        /// </summary>
        public void Destroy()
        {
            item.Destroy();
            Effects.ForEach(effect => effect.Destroy());
        }
    }
}
