namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>
/// One animation of a board, stepped once a frame. Its waits are counted in those steps too:
/// a routine would die, and the game hang, when the screen is hidden in the middle of one.
/// </summary>
public abstract class BaseGameAnimationHandler<T, TInputHandler> : Decorator<T>, IDisposable
    where T : View, IBoardView
    where TInputHandler : BaseGameInputHandler<T>
{
    public const float CreationNewAnimationInitialScale = 0;
    public const float CreationAnimationDuration = 0.1f;
    public const float CreationAnimationOvershootDurationMultiplier = 1.5f;
    public const float CreationAnimationOvershootFrequency = 3;
    public const float CreationAnimationOvershootDecay = 1;

    private readonly Dictionary<ParticleSystem, float> _originalSpeedsOfParticleSystems = [];
    private readonly IDisposable _subscription;

    protected BaseGameAnimationHandler(T owner, TInputHandler inputHandler, SceneObject?[] boardTiles)
        : base(owner)
    {
        (InputHandler, BoardTiles, IsSlow) = (inputHandler, boardTiles, owner.PlayerPreferences.IsSlowAnimation);
        _subscription = owner.CurrentApplication.EventBroker.Subscribe(
            nameof(PlayerPreferences.IsSlowAnimation), (_, _) => IsSlow = owner.PlayerPreferences.IsSlowAnimation);
    }

    public TInputHandler InputHandler { get; }

    public SceneObject?[] BoardTiles { get; }

    public bool IsSlow { get; private set; }

    public bool IsDisposed { get; private set; }

    protected float FrameTime => Owner.World.FrameTime;

    public abstract void Animate(BoardViewState boardViewState);

    /// <summary>In slow-animation mode a duration is multiplied, and a speed divided.</summary>
    public float GetAnimationSpeed(float animationParam, bool multiply) =>
        multiply ? animationParam * AnimationConstants.Slowness(IsSlow) : animationParam / AnimationConstants.Slowness(IsSlow);

    public virtual void Dispose()
    {
        _subscription.Dispose();
        IsDisposed = true;
    }

    protected float Duration(float seconds) => GetAnimationSpeed(seconds, multiply: true);

    protected float Speed(float speed) => GetAnimationSpeed(speed, multiply: false);

    /// <summary>Grows a tile to its size and, at the same pace, a little beyond.</summary>
    /// <returns>False once that is over and the tile has its size.</returns>
    protected bool AnimateTileCreateInternal(SceneObject tile, bool canAnimateCreate, float time, float initialScale)
    {
        var duration = Duration(CreationAnimationDuration);
        var isRunning = canAnimateCreate && time < duration * CreationAnimationOvershootDurationMultiplier;
        var (slope, overtime) = ((1 - initialScale) / duration, time - duration);
        var frequency = MathF.Tau * Speed(CreationAnimationOvershootFrequency);
        var growth = overtime < 0
            ? overtime
            : MathF.Sin(overtime * frequency) / (MathF.Exp(overtime * CreationAnimationOvershootDecay) * frequency);
        tile.Scale = new Vector2(isRunning ? 1 + slope * growth : 1);
        return isRunning;
    }

    protected void SetAnimationSpeed(SceneObject objectWithParticleSystems)
    {
        foreach (var particles in objectWithParticleSystems.FindAllBelow<ParticleSystem>())
        {
            _originalSpeedsOfParticleSystems[particles] = particles.SimulationSpeed;
            particles.SimulationSpeed = Speed(particles.SimulationSpeed);
        }
    }

    protected void ResetAnimationSpeed(SceneObject objectWithParticleSystems)
    {
        foreach (var particles in objectWithParticleSystems.FindAllBelow<ParticleSystem>())
        {
            if (_originalSpeedsOfParticleSystems.Remove(particles, out var speed))
            {
                particles.SimulationSpeed = speed;
            }
        }
    }

    /// <summary>The tiles that a swipe could move, each with the place where it stands.</summary>
    protected (SceneObject Tile, Vector2 Position)[] GetMoveableTiles(BoardViewState boardViewState) =>
    [
        .. BoardTiles
            .Where((_, cell) => boardViewState.ProcessedBoard![cell] is not (0 or GamePresenter.NonMoveableTile))
            .Select(tile => (tile!, tile!.LocalPosition)),
    ];
}
