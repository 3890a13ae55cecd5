/*
 * Plays one level: it creates the rules engine and the handlers, drives them in each frame and
 * disposes of them when the game ends. ConfigureForLevel or ConfigureForResume chooses the game,
 * and OnNavigatedTo then starts it through StartGame. The presenter reports through UpdateBoard
 * into a BoardViewState, which the input, state and animation handlers share. EndGame sets all of
 * these to null, and many members take that null as the sign that no game is running. A pause of
 * the app stores the game, and a resume deletes that copy.
 */
using Nimbrasoft.Quorvel.App.Screens.Game.Boosters;
using Nimbrasoft.Quorvel.App.Screens.Settings;

namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>The screen on which a level is played. Navigate to it, then tell it what to play.</summary>
public sealed class GameView : SceneView, IBoardView, IGameView, ICustomBackNavigable
{
    public SceneObject GameBackground = null!;
    public GridLayout TilesGridLayout = null!;
    public SceneObject GameSpace = null!;
    public SceneObject GameOverBackground = null!;
    public SceneObject TopPanel = null!;
    public SceneObject BottomPanel = null!;
    public MovesCounter MovesCounter = null!;
    public Text ScoreText = null!;
    public TargetTile TargetTile = null!;
    public Image[] Stars = new Image[3];
    public SceneObject TargetEnlargedParticleEffect = null!;
    public Func<SceneObject> BonusTileAppearanceParticleEffect = null!;
    public Func<SceneObject> BonusTileMovementParticleEffect = null!;
    public ParticleMaterial[] FireworkMaterials = [];
    public SceneObject RestartButton = null!;
    public SceneObject NoLivesText = null!;
    public Button SettingsButton = null!;
    public BoostersPanel BoostersPanel = null!;
    public SceneObject BottomPaperDialog = null!;
    public SceneObject BottomPaperContent = null!;
    public Func<SceneObject> TileTemplate = null!;
    public Func<SceneObject> BurningPaperTemplate = null!;
    public Func<SceneObject> PaperTileBurnAshParticleEffect = null!;
    public Func<SceneObject> TileSwapTemplate = null!;
    public Picture PatchSprite = null!;
    public Func<SceneObject> TilePatchTemplate = null!;
    public Button HintButton = null!;
    public Func<SceneObject> HintPanelTemplate = null!;

    /// <summary>Clockwise from the left.</summary>
    public RestrictedMoveIndicator[] RestrictedMoveImages = new RestrictedMoveIndicator[4];

    /// <summary>
    /// Shared by the choice of seed, the board manager and the animation handler.
    /// </summary>
    private readonly Random _random = World.Current.CreateRandom();
    private IDisposable[] _subscriptions = [];
    /// <summary>
    /// True only between a pause that stored the game and the resume that follows.
    /// </summary>
    private bool _isGamePaused;
    private GameBoardManager? _gameBoardManager;
    private GameInputHandler? _gameInputHandler;
    private GameStateHandler? _gameStateHandler;
    private AnimationHandler? _animationHandler;
    private GamePresenter? _presenter;
    /// <summary>
    /// Exactly one of this field and _savedGameToResume must be set when StartGame runs. Both are
    /// cleared once the game has started, so a return from an overlay does not start it again.
    /// </summary>
    private LevelInfo? _levelInfoToStart;
    private GameSave? _savedGameToResume;
    /// <summary>
    /// Set and cleared together with the handlers, so OnFrame takes a value here as proof that they
    /// exist.
    /// </summary>
    private BoardViewState? _boardViewState;

    /// <summary>A game that is won or lost stays in progress until the screen is left or the level restarted.</summary>
    public bool IsGameInProgress { get; private set; }

    public int CurrentLevel { get; private set; }

    /// <summary>What the handlers of the running game share.</summary>
    public BoardViewState? BoardViewState => _boardViewState;

    /// <summary>
    /// False without a running game too, as the pattern does not match null.
    /// </summary>
    public bool CanShowBottomPaper => _boardViewState is { IsBoardAtRest: true };

    /// <summary>Rolls the bottom paper out or up. The other controls are off while it is out.</summary>
    public bool ShowBottomPaperDialog
    {
        get => _animationHandler is { ShowBottomPaperDialog: true };
        set
        {
            _animationHandler?.ShowBottomPaperDialog = value;

            // A board is pending when the paper rolls up for an applied booster, which frees the controls when it is done.
            if (value || _boardViewState is { IsAnimatingWithRestrictedInput: true })
            {
                _gameInputHandler?.DisableInput();
            }
            else
            {
                _gameInputHandler?.EnableInput();
            }
        }
    }

    private PlayerService PlayerService => CurrentApplication.PlayerService;

    public Func<SceneObject> GetTileTemplate() => TileTemplate;

    public SceneObject GetGameSpace() => GameSpace;

    public GridLayout GetTilesGridLayout() => TilesGridLayout;

    /// <summary>
    /// Clears the saved game as well, so that the last configuration wins and StartGame never finds
    /// both.
    /// </summary>
    public void ConfigureForLevel(int level) =>
        (_levelInfoToStart, _savedGameToResume, CurrentLevel) = (LevelLookUp.GetLevelInfo(level), null, level);

    /// <summary>Takes the stored game out of its file. It is written again at the next pause.</summary>
    public void ConfigureForResume()
    {
        // The save is read before its file is deleted. Without a stored game an empty GameSave
        // takes its place. Its presenter save is null, so StartGame throws at the latest when it
        // reads the GameParams, and ResumeGameOrGoHome then leads to the home screen.
        var save = PlayerPreferences.SavedGame ?? new GameSave();
        FileRepository.DeleteItem<GameSave>();
        (_levelInfoToStart, _savedGameToResume, CurrentLevel) = (null, save, save.Level);
    }

    public override void OnNavigatedTo(NavigationContext navigationContext)
    {
        base.OnNavigatedTo(navigationContext);
        // A won level comes first and leads to the map. Otherwise the configured game starts. When
        // nothing is configured, as on the return from a dialog, the running game simply goes on.
        if (navigationContext.Origins.OfType<LevelWonView>().FirstOrDefault() is { } levelWonView)
        {
            NavigateToView<MapView>(isBackNavigation: true).OnMoveToNextLevel(levelWonView.GameStatus, CurrentLevel);
        }
        else if (_savedGameToResume is not null)
        {
            ResumeGameOrGoHome();
        }
        else if (_levelInfoToStart is not null)
        {
            StartGame();
        }
    }

    public override void OnNavigatedFrom(NavigationContext navigationContext)
    {
        base.OnNavigatedFrom(navigationContext);
        // Overlays, the stores and the developer view leave the game alive underneath. A move to
        // any other view ends it.
        if (IsGameInProgress && navigationContext.Target is not (OverlayView or DevView or StoreView or SoundtracksStoreView))
        {
            EndGame();
        }
    }

    public void OnBackNavigationRequested() => _gameInputHandler?.RequestBackNavigation();

    public void OnRestartGame()
    {
        // Needed because StartGame cleared the level when the game began. StartGame also ends the
        // current game, so that is not done here.
        ConfigureForLevel(CurrentLevel);
        StartGame();
    }

    public void ShowHint()
    {
        if (CanShowBottomPaper)
        {
            // A board at rest implies a running game, so the input handler exists here.
            _gameInputHandler!.ShowHint();
        }
    }

    /// <summary>
    /// Without a presenter the answer is false before the type is even looked at. With one, the
    /// swirl is always usable, while the other three depend on the current board.
    /// </summary>
    public bool CanUseBooster(BoosterType boosterType) => _presenter is not null && boosterType switch
    {
        BoosterType.LuckySwirl => true,
        BoosterType.TileSwap => _presenter.CanUseTilesSwap(out _),
        BoosterType.Fire => _presenter.CanUseFire(out _),
        BoosterType.Patch => _presenter.CanUsePatch(out _),
        _ => throw new ArgumentOutOfRangeException(nameof(boosterType)),
    };

    public void UpdateBoard(GameStatus gameStatus)
    {
        // Called by the presenter, so StartGame must have created the state first. The spreads
        // make new collections for the handlers to process.
        var state = _boardViewState!;
        (state.TransitionsToProcess, state.BoardToProcess) = ([.. gameStatus.Transitions], [.. gameStatus.Board]);
        (state.GameStatus, state.IsEndOfGame) = (gameStatus, gameStatus.IsEndOfGame);
    }

    public void UpdateStars(long score)
    {
        // Pairs each star with the progress at the same position, so the presenter's order decides
        // which star fills first.
        foreach (var (star, progress) in Stars.Zip(_presenter!.GetStarsProgress(score)))
        {
            star.FillAmount = progress;
        }
    }

    /// <summary>The running game as it would be stored now.</summary>
    public GameSave CreateGameSave() => new()
    {
        GamePresenterSave = _presenter!.CreateGamePresenterSave(),
        Level = CurrentLevel,
        BuyMoreMovesPriceIndex = _gameStateHandler!.BuyMoreMovesPriceIndex,
    };

    /// <summary>Hides all that belongs to the bottom paper. A panel on it removes itself when it is switched off.</summary>
    public void SwitchBottomPaperOff()
    {
        // Switches off the children and not the dialog itself. BoostersPanel reacts to the
        // Disabled event of its panel and removes it.
        foreach (var child in BottomPaperDialog.Children)
        {
            child.IsActive = false;
        }
    }

    /// <summary>
    /// The array starts out empty, so a call before OnStart does no harm.
    /// </summary>
    public void Destroy() => Array.ForEach(_subscriptions, subscription => subscription.Dispose());

    protected override void OnStart()
    {
        base.OnStart();
        _subscriptions =
        [
            CurrentApplication.EventBroker.Subscribe(EventNameConstants.AppPausedEvent, (_, _) => AppPaused()),
            CurrentApplication.EventBroker.Subscribe(EventNameConstants.AppResumedEvent, (_, _) => AppResumed()),
        ];
    }

    protected override void OnFrame()
    {
        if (_boardViewState is { } state)
        {
            // The order matters: the state handler sees the input of this frame, and the animation
            // handler then shows what both have changed.
            _gameInputHandler!.HandleInput(state);
            _gameStateHandler!.HandleStateChange(state);
            _animationHandler!.Animate(state);
        }
    }

    /// <summary>
    /// Tells the rules engine that the player leaves. The private EndGame of this view does not do
    /// that, it only clears the screen.
    /// </summary>
    protected override void OnAppQuit() => _presenter?.EndGame();

    /// <summary>What would only fail later, and then in every frame, fails here.</summary>
    private static void Validate(GameSave save, IReadOnlyList<int> board)
    {
        // The result is not needed. The call only serves to fail on a level that cannot be looked
        // up.
        _ = LevelLookUp.GetLevelInfo(save.Level);
        // Both limits are themselves allowed: only values below NonMoveableTile or above
        // MaxTileValue are refused.
        if (save.BuyMoreMovesPriceIndex < 0
            || board.Any(value => value is < GamePresenter.NonMoveableTile or > TileFactory.MaxTileValue))
        {
            // ResumeGameOrGoHome logs this message after its own words about the saved game, which
            // is what "It" refers to.
            throw new InvalidDataException("It holds impossible values.");
        }
    }

    private void ResumeGameOrGoHome()
    {
        try
        {
            StartGame();
        }
        catch (Exception exception)
        {
            Debug.LogError($"[GameView] The saved game cannot be loaded: {exception.Message}");
            // Without this, the next visit to the screen would try the same broken save again.
            _savedGameToResume = null;
            // StartGame may have stopped halfway. EndGame skips the handlers that were not created
            // yet and clears the rest.
            EndGame();
            NavigateToView<HomeView>(isBackNavigation: true);
        }
    }

    private void StartGame()
    {
        if (IsGameInProgress)
        {
            EndGame();
        }

        var (levelInfo, save) = (_levelInfoToStart, _savedGameToResume);
        // Compares two yes or no answers: true when both are null or both are set. The inner check
        // of save then tells the two mistakes apart.
        if (levelInfo is null == save is null)
        {
            throw new InvalidOperationException(
                save is null
                    ? "ConfigureForLevel / ConfigureForResume should have been called"
                    : "ConfigureForLevel / ConfigureForResume shouldn't have been called both");
        }

        Debug.Log($"{(save is null ? "Starting" : "Resuming")} game (level {CurrentLevel})");
        AudioManager.PlaySelectedSong();
        // Must come before the presenter is used, as the presenter writes its board into this
        // state.
        _boardViewState = new BoardViewState();
        _presenter = new GamePresenter(CurrentApplication.GameRecordService, this, World.Clock);
        if (save is null)
        {
            // The pattern matches only a list with at least one seed. With three seeds, Next(3)
            // picks index 0 to 2. With null or an empty list, any random seed is used.
            var seed = levelInfo!.Seeds is [_, ..] seeds ? seeds[_random.Next(seeds.Length)] : _random.Next();
            _presenter.Initialise(seed, levelInfo.GameParams, levelInfo.Level);
        }
        else
        {
            // Loading puts the board into the view state, so the values can be checked only after
            // it.
            _presenter.LoadGamePresenterSave(save.GamePresenterSave);
            Validate(save, _boardViewState.BoardToProcess!);
        }

        // A resumed game keeps the parameters it was stored with, even if the level is now defined
        // differently.
        var gameParams = save?.GamePresenterSave.GameParams ?? levelInfo!.GameParams;
        CreateHandlers(_presenter, gameParams, save);
        MovesCounter.MovesLeft = gameParams.MaxMovesAllowed;
        TargetTile.Initialize(gameParams, TileTemplate);
        BoostersPanel.Refresh(null, keepHighlight: false);

        // A resumed game asks too: the window may have been closed on the gift, before it was granted.
        if (LevelLookUp.GetAwardedBooster(CurrentLevel, PlayerService.GetPlayer()) is { } booster)
        {
            // The callback grants the booster when the dialog is left, not when it opens.
            ShowDialog<GiftBoosterView>(_ => Award(booster)).Initialize(booster);
        }

        (_levelInfoToStart, _savedGameToResume, IsGameInProgress) = (null, null, true);
    }

    // The input handler comes before the animation handler: a booster changes the board first, and is shown after that.
    private void CreateHandlers(GamePresenter presenter, GameParams gameParams, GameSave? save)
    {
        // The board comes first because its blank tiles and tile size feed the factory, and its
        // tiles go to the input and state handlers.
        var board = _gameBoardManager =
            new GameBoardManager(this, _random, gameParams.Height, gameParams.Width, gameParams.PreventMove);
        var tileFactory = new BoardTileFactory<GameView>(this, board.BlankBoardTiles, board.TileSize);
        // Created before the two other handlers, which both receive it.
        _gameInputHandler = new GameInputHandler(this, presenter, board.BoardTiles, gameParams);
        _gameStateHandler = new GameStateHandler(
            this,
            presenter,
            _gameInputHandler,
            tileFactory,
            board.BoardTiles,
            save?.BuyMoreMovesPriceIndex ?? 0,
            isResumingGame: save is not null,
            gameParams.TargetTile);
        _animationHandler = new AnimationHandler(this, _gameInputHandler, tileFactory, _random, board, gameParams);
    }

    private void Award(Booster booster)
    {
        // The stock must grow before the refresh, which reads the counts from the player's
        // inventory.
        PlayerService.AwardBooster(booster.Type.ToString(), booster.Count);
        BoostersPanel.Refresh(booster, keepHighlight: false);
    }

    /// <summary>Clears the screen. The rules engine is not told: whoever leaves a game records that first.</summary>
    private void EndGame()
    {
        Debug.Log("Game ended");
        // Disposed in the reverse order of creation, so a handler goes before those it was given.
        // The null checks let this run on a game that was only partly set up.
        _animationHandler?.Dispose();
        _gameStateHandler?.Dispose();
        _gameInputHandler?.Dispose();
        _gameBoardManager?.Dispose();
        (_animationHandler, _gameStateHandler, _gameInputHandler, _gameBoardManager) = (null, null, null, null);
        (_boardViewState, _presenter, IsGameInProgress) = (null, null, false);
    }

    // Quitting has recorded that the player left the game, so there is nothing to come back to.
    private void AppPaused()
    {
        // A null state does not match the pattern either, so nothing is stored without a running
        // game.
        if (_boardViewState is { IsGameFinallyLost: false } && !World.IsQuitRequested)
        {
            Debug.Log("App Paused while game is in progress - Saving");
            FileRepository.SetItem(CreateGameSave());
            _isGamePaused = true;
        }
    }

    private void AppResumed()
    {
        // Deletes only the copy that the last pause wrote. If the process ends while paused, the
        // file remains, and ConfigureForResume can pick it up at the next start.
        if (_isGamePaused)
        {
            _isGamePaused = false;
            Debug.Log("App Resumed while game was in progress - Discarding saved game");
            FileRepository.DeleteItem<GameSave>();
        }
    }
}
