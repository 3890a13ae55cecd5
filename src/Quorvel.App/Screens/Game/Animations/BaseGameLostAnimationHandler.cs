namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Shows why a game is lost, once the tiles are at rest. It plays again only after the board has changed.</summary>
public abstract class BaseGameLostAnimationHandler(GameView owner, GameInputHandler inputHandler, SceneObject?[] boardTiles)
    : BaseGameAnimationHandler<GameView, GameInputHandler>(owner, inputHandler, boardTiles)
{
    private bool _hasPlayed;

    protected bool IsPlaying { get; private set; }

    public override void Animate(BoardViewState boardViewState)
    {
        if (IsPlaying)
        {
            IsPlaying = Step(boardViewState);
        }

        if (boardViewState is { ProcessedBoard: { } before, BoardToProcess: { } after } && !before.SequenceEqual(after))
        {
            _hasPlayed = false;
        }
        else if (!_hasPlayed && boardViewState is { IsEndOfGame: true, IsBoardAtRest: true, GameStatus: { IsWin: false } status } && Explains(status))
        {
            _hasPlayed = IsPlaying = boardViewState.IsAnimatingEndOfGame = true;
            Start(boardViewState);
        }
    }

    protected abstract bool Explains(GameStatus status);

    protected abstract void Start(BoardViewState boardViewState);

    /// <summary>One frame. It clears <see cref="BoardViewState.IsAnimatingEndOfGame"/> when the game may go on.</summary>
    /// <returns>Whether there is more to come.</returns>
    protected abstract bool Step(BoardViewState boardViewState);
}
