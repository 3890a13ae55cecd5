namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Shakes the tiles of a locked board: sideways, up and down, and sideways again.</summary>
public sealed class BoardFullAnimationHandler(GameView owner, GameInputHandler inputHandler, SceneObject?[] boardTiles, float tileSize)
    : BaseGameLostAnimationHandler(owner, inputHandler, boardTiles)
{
    public const float MaxShakeMagnitude = 0.07f;
    public const float MaxDurationOfSingleShake = 0.15f;

    // Each shake goes to one side, to the other and back to the middle.
    private static readonly Vector2[] Path =
        [Vector2.Zero, .. new[] { Vector2.UnitX, Vector2.UnitY, Vector2.UnitX }.SelectMany(axis => new[] { axis, -axis, Vector2.Zero })];

    private (SceneObject Tile, Vector2 Position)[] _tilesToShake = [];
    private float _legsDone;

    protected override bool Explains(GameStatus status) => !status.IsOutOfMovesAllowed;

    protected override void Start(BoardViewState boardViewState) => (_tilesToShake, _legsDone) = (GetMoveableTiles(boardViewState), 0);

    protected override bool Step(BoardViewState boardViewState)
    {
        _legsDone += FrameTime / Duration(MaxDurationOfSingleShake);
        var leg = (int)_legsDone;
        var isShaking = leg < Path.Length - 1;
        var lean = isShaking ? Vector2.Lerp(Path[leg], Path[leg + 1], EasingFunction.EaseOutCubic(0, 1, _legsDone - leg)) : Vector2.Zero;
        foreach (var (tile, position) in _tilesToShake)
        {
            tile.LocalPosition = position + lean * (tileSize * MaxShakeMagnitude / MathF.Sqrt(2));
        }

        return boardViewState.IsAnimatingEndOfGame = isShaking;
    }
}
