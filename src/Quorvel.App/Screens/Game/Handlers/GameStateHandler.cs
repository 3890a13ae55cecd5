using Nimbrasoft.Quorvel.App.Services.Analytics;

namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Decides what follows the end of a game: the win, an offer of more moves or of a booster, or the final loss.</summary>
public sealed class GameStateHandler : BaseGameStateHandler<GameView, GameInputHandler>
{
    public const int ExtendLevelBy = 7;

    private readonly GamePresenter _presenter;
    private bool _isDisposed;

    public GameStateHandler(
        GameView owner,
        GamePresenter presenter,
        GameInputHandler inputHandler,
        BoardTileFactory<GameView> boardTileFactory,
        SceneObject?[] boardTiles,
        int buyMoreMovesPriceIndex,
        bool isResumingGame,
        int? targetTile)
        : base(owner, inputHandler, boardTileFactory, boardTiles, targetTile)
    {
        (_presenter, BuyMoreMovesPriceIndex) = (presenter, buyMoreMovesPriceIndex);
        if (!isResumingGame)
        {
            Analytics.LogGameStarted(owner.CurrentLevel, isReplay: owner.CurrentLevel < PlayerService.GetPlayer().LevelReached);
        }
    }

    /// <summary>How often moves were bought in this game, which is also the index of their next price.</summary>
    public int BuyMoreMovesPriceIndex { get; private set; }

    private PlayerService PlayerService => Owner.CurrentApplication.PlayerService;

    private AnalyticsService Analytics => Owner.CurrentApplication.Analytics;

    private int Price => EconomyLookup.SevenMovesPriceOptions[BuyMoreMovesPriceIndex];

    public void UpdateLives() => PlayerService.LoseLife();

    public override void Dispose()
    {
        // First, because a decision that is still pending may put the game-over sheet up.
        base.Dispose();
        ShowGameOver(false);
        _isDisposed = true;
    }

    protected override void OnGameEnded(BoardViewState boardViewState)
    {
        var status = boardViewState.GameStatus!;
        InputHandler.DisableInput();
        if (status.IsWin)
        {
            Owner.AudioManager.Play(AudioClips.GameOverWinMusic);
            Analytics.LogGameWon(Owner.CurrentLevel);
        }

        RunAfterAnimations += () => DecideWhatFollows(status);
    }

    private void DecideWhatFollows(GameStatus status)
    {
        if (status.IsWin)
        {
            AtEndOfFrame(() => Owner.NavigateToView<LevelWonView>().Setup(status, Owner.CurrentLevel));
        }
        else if (status.IsOutOfMovesAllowed && BuyMoreMovesPriceIndex < EconomyLookup.SevenMovesPriceOptions.Count)
        {
            OfferExtendLevel();
        }
        else if (status.IsOutOfValidMoves && GetUsableBoosters() is [_, ..] boosters)
        {
            OfferTryBoosters(boosters, BoardViewState!);
        }
        else
        {
            OnGameFinallyLost();
        }
    }

    private void OfferExtendLevel() =>
        AtEndOfFrame(() => Ask<LevelExtendView>(onYes: TryExtendLevel, onNoAnswer: () => OnReturn(OfferExtendLevel))
            .SetPrice(Price));

    private void TryExtendLevel()
    {
        var price = Price;
        if (!PlayerService.SpendCoins(price))
        {
            // Yes leads to the store.
            Ask<InsufficientCoinsView>(onYes: () => OnReturn(TryExtendLevel), onNoAnswer: () => OnReturn(OfferExtendLevel));
            return;
        }

        BuyMoreMovesPriceIndex++;
        InputHandler.EnableInput();
        _presenter.AddMoves(ExtendLevelBy);
        Analytics.LogGameExtended(Owner.CurrentLevel, BuyMoreMovesPriceIndex);
        Analytics.LogVirtualPurchase(Owner.Name, AnalyticsService.SevenMovesVirtualPurchase, ExtendLevelBy, price);
    }

    // Swipes stay refused after a yes, because the status still says that the game has ended.
    private void OfferTryBoosters(BoosterType[] usableBoosterTypes, BoardViewState state)
    {
        AtEndOfFrame(() => Ask<BoardFullView>(onYes: WaitForBooster, onNoAnswer: OnGameFinallyLost)
            .Initialize(usableBoosterTypes, boardIsFull: !state.ProcessedBoard!.Contains(0)));

        void WaitForBooster()
        {
            Owner.BoostersPanel.HighlightedBoosters = usableBoosterTypes;
            state.IsEndOfGame = false;
            InputHandler.EnableInput();
        }
    }

    /// <summary>One that has run out counts too: more can be bought.</summary>
    private BoosterType[] GetUsableBoosters()
    {
        var inventory = PlayerService.GetPlayer().Inventory ?? [];
        return Array.FindAll(
            Enum.GetValues<BoosterType>(), type => inventory.ContainsKey($"{type}") && Owner.CanUseBooster(type));
    }

    private void OnGameFinallyLost()
    {
        Owner.AudioManager.Play(AudioClips.GameOverLoseMusic);
        Analytics.LogGameOver(Owner.CurrentLevel);
        UpdateLives();
        var hasLives = Owner.PlayerPreferences.Player.HasLives;
        (Owner.RestartButton.IsActive, Owner.NoLivesText.IsActive) = (hasLives, !hasLives);
        ShowGameOver(true);
        BoardViewState!.IsGameFinallyLost = true;
    }

    private void ShowGameOver(bool isShown)
    {
        Owner.GameBackground.IsActive = Owner.GameSpace.IsActive = !isShown;
        Owner.GameOverBackground.IsActive = isShown;
    }

    /// <summary>Opens a dialog to which a no loses the game.</summary>
    private TDialog Ask<TDialog>(Action onYes, Action onNoAnswer)
        where TDialog : DialogView => Owner.ShowDialog<TDialog>(dialog => RunInThisGame(dialog.DialogResult switch
        {
            DialogResult.Yes => onYes,
            DialogResult.No => OnGameFinallyLost,
            _ => onNoAnswer,
        }));

    private void AtEndOfFrame(Action action) => Owner.RunAfterEndOfFrame(() => RunInThisGame(action));

    private void OnReturn(Action action) => Owner.ViewManager.RunOnReturnToView(() => RunInThisGame(action));

    // An answer that arrives after this game has been left must not reach into the next one.
    private void RunInThisGame(Action action)
    {
        if (!_isDisposed)
        {
            action();
        }
    }
}
