/*
 * Shifts the moveable tiles around their home places once a lost board is at rest and
 * IsOutOfMovesAllowed is false. Animate steps through the stages frame by frame: Shake moves the
 * tiles and returns true when its three legs are done, and Animate then goes on to the next stage.
 * IsAnimatingEndOfGame stays true from the start until Finished, and a changing board makes the
 * handler ready for another run.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Shakes the tiles of a locked board: sideways, up and down, and sideways again.</summary>
public sealed class BoardFullAnimationHandler(
    GameView owner, GameInputHandler inputHandler, SceneObject?[] boardTiles, float tileSize)
    : BaseGameAnimationHandler<GameView, GameInputHandler>(owner, inputHandler, boardTiles)
{
    public const float MaxShakeMagnitude = 0.07f;
    public const float MaxDurationOfSingleShake = 0.15f;

    // A shake goes to one side, to the other and back to the middle.
    private static readonly float[] Leans = [0, 1, -1, 0];

    private BoardFullAnimationStage _animationStage;
    private (SceneObject Tile, Vector2 Position)[] _tilesToShake = [];
    private float _legsDone;

    private enum BoardFullAnimationStage
    {
        NotStarted,
        ShakeTilesHorizontally1,
        ShakeTilesVertically1,
        ShakeTilesHorizontally2,
        Finished,
    }

    public override void Animate(BoardViewState boardViewState)
    {
        switch (_animationStage)
        {
            case BoardFullAnimationStage.NotStarted
                when boardViewState is { IsLostAndAtRest: true, GameStatus.IsOutOfMovesAllowed: false }:
                (_tilesToShake, boardViewState.IsAnimatingEndOfGame) = (GetMoveableTiles(boardViewState), true);
                _animationStage++;
                break;
            case > BoardFullAnimationStage.NotStarted and < BoardFullAnimationStage.Finished when Shake():
                _legsDone = 0;
                boardViewState.IsAnimatingEndOfGame = ++_animationStage != BoardFullAnimationStage.Finished;
                break;
            case BoardFullAnimationStage.Finished when boardViewState.IsBoardChanging:
                _animationStage = BoardFullAnimationStage.NotStarted;
                break;
        }
    }

    /// <returns>Whether this shake is over.</returns>
    private bool Shake()
    {
        // The whole part is the leg and the fraction is the time spent on it: 1.5 is half the time
        // from lean 1 to lean -1.
        _legsDone += FrameTime / Duration(MaxDurationOfSingleShake);
        var leg = (int)_legsDone;
        // Leg 3 has no end point in Leans, so it must be caught before Leans[leg + 1] is read. The
        // lean of 0 then puts the tiles exactly home, however long the last frame was.
        var isOver = leg >= Leans.Length - 1;
        var lean = isOver ? 0 : EasingFunction.EaseOutCubic(Leans[leg], Leans[leg + 1], _legsDone - leg);
        var axis = _animationStage == BoardFullAnimationStage.ShakeTilesVertically1 ? Vector2.UnitY : Vector2.UnitX;
        foreach (var (tile, position) in _tilesToShake)
        {
            tile.LocalPosition = position + axis * (lean * tileSize * MaxShakeMagnitude / MathF.Sqrt(2));
        }

        return isOver;
    }
}
