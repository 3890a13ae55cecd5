namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>
/// Shows what a booster has already done to the board. From its start to its finish the controls are off
/// and the new board stays pending, so that nothing else moves the tiles.
/// </summary>
public abstract class BaseBoosterAnimationHandler(
    GameView owner, GameInputHandler inputHandler, SceneObject?[] boardTiles, SceneObject[] blankBoardTiles)
    : BaseGameAnimationHandler<GameView, GameInputHandler>(owner, inputHandler, boardTiles)
{
    protected const int Hole = GamePresenter.NonMoveableTile;

    private readonly List<SceneObject> _props = [];
    private bool _isStarting;
    private float _startEndBoosterImageScaleMultiplier;

    protected SceneObject[] BlankBoardTiles => blankBoardTiles;

    protected Vector2 StartBoosterImagePosition { get; private set; }

    protected Vector2 EndBoosterImagePosition { get; private set; }

    /// <summary>For each cell of the old board, the local position at which its tile ends.</summary>
    protected Vector2?[] NewTilePositions { get; private set; } = [];

    /// <summary>The booster's picture on its way over the board.</summary>
    protected SceneObject Flyer { get; private set; } = null!;

    /// <summary>The part of the flyer that spins; the sparks around it do not.</summary>
    protected SceneObject Rotor { get; private set; } = null!;

    protected abstract string SoundEffect { get; }

    protected Vector2 Center => Owner.GameSpace.WorldPosition;

    /// <summary>The frame time, a tenth of it in slow-animation mode: that stretches every duration and speed alike.</summary>
    protected float Step => Speed(FrameTime);

    /// <summary>The sum of the steps since the current stage began.</summary>
    protected float StageTime { get; set; }

    public virtual void Start(Booster booster, Image startBoosterImage, Image endBoosterImage)
    {
        InputHandler.DisableInput();
        var (start, end) = (startBoosterImage.SceneObject, endBoosterImage.SceneObject);
        (StartBoosterImagePosition, EndBoosterImagePosition) = (start.WorldPosition, end.WorldPosition);
        _startEndBoosterImageScaleMultiplier = start.Size.X / end.Size.X;

        Flyer = Show(CreateFlyer(), Owner.BoostersPanel.SceneObject, start);
        Rotor = Flyer.FindChild(FlyerLayout.RotorName)!;
        (_isStarting, StageTime) = (true, 0);
        Owner.AudioManager.Play(SoundEffect);
    }

    public override void Animate(BoardViewState boardViewState)
    {
        if (_isStarting)
        {
            _isStarting = false;
            Initialize(boardViewState);
            boardViewState.IsAnimatingBooster = true;
        }

        StageTime += Step;
        AnimateStage(boardViewState);
    }

    public override void Dispose()
    {
        Cleanup();
        base.Dispose();
    }

    protected abstract SceneObject CreateFlyer();

    protected abstract void AnimateStage(BoardViewState boardViewState);

    protected virtual void Initialize(BoardViewState boardViewState) => NewTilePositions =
    [
        .. boardViewState.TransitionsToProcess!.Select((target, cell) =>
            target is not null || boardViewState.BoardToProcess![cell] != 0
                ? blankBoardTiles[target ?? cell].LocalPosition
                : default(Vector2?)),
    ];

    /// <summary>Puts every tile on its new cell, and hands the board back to the game.</summary>
    protected void Finish(BoardViewState boardViewState)
    {
        foreach (var (tile, position) in BoardTiles.Zip(NewTilePositions))
        {
            tile?.LocalPosition = position ?? tile.LocalPosition;
        }

        boardViewState.IsAnimatingBooster = false;
        boardViewState.TransitionsToProcess = null;
        Owner.BoostersPanel.Refresh(null, keepHighlight: false);
        InputHandler.EnableInput();
        Cleanup();
    }

    /// <summary>Shows an object where another one is and as large as that, until the animation ends.</summary>
    protected SceneObject Show(SceneObject prop, SceneObject parent, SceneObject model)
    {
        parent.Add(prop);
        (prop.Size, prop.WorldPosition) = (model.Size, model.WorldPosition);
        prop.Find<Animator>()?.Speed = Speed(1);
        SetAnimationSpeed(prop);
        _props.Add(prop);
        return prop;
    }

    /// <summary>Shows an effect over the board, coming from a cell.</summary>
    protected void ShowAtCell(SceneObject effect, int cell) =>
        Show(effect, Owner.BoostersPanel.SceneObject, blankBoardTiles[cell]);

    /// <summary>Lets the tiles that move pass over the holes.</summary>
    protected void SendHolesToBack(BoardViewState boardViewState)
    {
        foreach (var (tile, _) in BoardTiles.Zip(boardViewState.ProcessedBoard!).Where(cell => cell.Second == Hole))
        {
            tile!.SendToBack();
        }
    }

    /// <summary>How much of a span of the current stage has passed, from 0 to 1.</summary>
    protected float Progress(float duration, float offset = 0) => Math.Clamp((StageTime - offset) / duration, 0, 1);

    /// <summary>The flyer's scale at which it is so many times as wide as the picture on the booster's tag.</summary>
    protected float TimesTag(float multiple) => multiple / _startEndBoosterImageScaleMultiplier;

    /// <summary>Turns the flyer clockwise for one frame, at so many degrees per second.</summary>
    protected void Spin(float speed) => Rotor.Rotation -= speed * Step;

    protected void FlyToCenter(float scaleInCenter, float progress) =>
        Fly((StartBoosterImagePosition, 1), (Center, TimesTag(scaleInCenter)), progress);

    protected void FlyBackToTag(float scaleInCenter, float progress) =>
        Fly((Center, TimesTag(scaleInCenter)), (EndBoosterImagePosition, TimesTag(1)), progress);

    private void Fly((Vector2 Position, float Scale) from, (Vector2 Position, float Scale) to, float progress)
    {
        Flyer.Scale = new Vector2(float.Lerp(from.Scale, to.Scale, progress));
        Flyer.WorldPosition = Vector2.Lerp(from.Position, to.Position, EasingFunction.EaseInOutQuart(0, 1, progress));
    }

    private void Cleanup()
    {
        _props.ForEach(prop => prop.Destroy());
        _props.Clear();
    }
}
