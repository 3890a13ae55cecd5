/*
 * Leads the player through four swipes in a fixed order and ends on a done page. ViewState drives
 * everything: a change to it updates the words and the arrow, starts or ends the handlers, and
 * puts the next scripted board into the shared BoardViewState. On each frame the input handler may
 * call one of the Move methods, which advances the state if the swipe is the one asked for; the
 * state and animation handlers then work on that same BoardViewState. Navigating to the view
 * starts the script, and navigating away disposes of the handlers.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Tutorial;

/// <summary>Teaches the four swipes on a scripted board, which the game screen's own handlers animate.</summary>
public sealed class TutorialView : OverlayView, IBoardView
{
    public SceneObject TutorialInstructionsText = null!;
    public SceneObject TutorialDoneText = null!;
    public SceneObject LetsPlayButton = null!;
    public SceneObject TryAgainButton = null!;
    public SceneObject ArrowImage = null!;
    public SceneObject ArrowImageContainer = null!;
    public Func<SceneObject> TileTemplate = null!;
    public SceneObject GameSpace = null!;
    public GridLayout TilesGridLayout = null!;
    public SceneObject CloseButton = null!;

    /// <summary>
    /// Boards in the script are row by row, so each needs Side * Side = 9 values, and index 5 is
    /// the right end of the middle row.
    /// </summary>
    private const int Side = 3;

    // For each step: the board that it shows, where the tiles come from, and how the arrow is turned.
    private static readonly Dictionary<TutorialViewState, (int[] Board, (int From, int To)[] Slides, float Arrow)> Script = new()
    {
        [TutorialViewState.TryRight] = ([0, 0, 0, 1, 0, 1, 0, 0, 0], [], 0),
        [TutorialViewState.TryDown] = ([0, 0, 2, 0, 0, 2, 0, 0, 0], [(3, 5)], -90),
        [TutorialViewState.TryUp] = ([0, 0, 3, 6, 0, 0, 0, 0, 3], [(2, 8), (5, 8)], 90),
        [TutorialViewState.TryLeft] = ([6, 0, 4, 0, 0, 0, 0, 1, 0], [(3, 0), (8, 2)], -180),
        [TutorialViewState.Done] = ([6, 4, 0, 0, 0, 0, 1, 0, 0], [(2, 1), (7, 6)], 0),
    };

    private readonly Random _random = World.Current.CreateRandom();
    /// <summary>
    /// This and the four handlers are set together by StartTutorial and cleared together by
    /// EndTutorial, so a non-null state tells OnFrame that the handlers exist too.
    /// </summary>
    private BoardViewState? _boardViewState;
    private TutorialBoardManager? _tutorialBoardManager;
    private TutorialInputHandler? _tutorialInputHandler;
    private TutorialStateHandler? _tutorialStateHandler;
    private RunningTutorialAnimationHandler? _runningTutorialAnimationHandler;

    /// <summary>
    /// Setting the present value again does nothing, so a step is not restarted or logged twice.
    /// </summary>
    public TutorialViewState ViewState
    {
        get;
        private set
        {
            if (field != value)
            {
                // Stored before the call, because OnViewStateChanged reads the property to learn
                // the new step.
                field = value;
                OnViewStateChanged();
            }
        }
    }

    public Func<SceneObject> GetTileTemplate() => TileTemplate;

    public SceneObject GetGameSpace() => GameSpace;

    public GridLayout GetTilesGridLayout() => TilesGridLayout;

    public override void OnNavigatedTo(NavigationContext navigationContext)
    {
        base.OnNavigatedTo(navigationContext);
        ViewState = TutorialViewState.TryRight;
    }

    public override void OnNavigatedFrom(NavigationContext navigationContext)
    {
        // Checked before the state is set to Off, which would hide whether the player had
        // finished.
        if (ViewState != TutorialViewState.Done)
        {
            CurrentApplication.Analytics.LogTutorialSkipped();
        }

        ViewState = TutorialViewState.Off;
        base.OnNavigatedFrom(navigationContext);
    }

    public void OnLetsPlay() => NavigateBack();

    public void OnTryAgain() => ViewState = TutorialViewState.TryRight;

    public bool MoveRight() => AdvanceFrom(TutorialViewState.TryRight);

    public bool MoveDown() => AdvanceFrom(TutorialViewState.TryDown);

    public bool MoveUp() => AdvanceFrom(TutorialViewState.TryUp);

    public bool MoveLeft() => AdvanceFrom(TutorialViewState.TryLeft);

    protected override void OnFrame()
    {
        if (_boardViewState is { } state)
        {
            // Input comes first: an accepted swipe fills in the next board during this call, so
            // the two handlers below can take it up in the same frame.
            _tutorialInputHandler!.HandleInput(state);
            _tutorialStateHandler!.HandleStateChange(state);
            _runningTutorialAnimationHandler!.Animate(state);
        }
    }

    /// <summary>
    /// Returns whether the swipe was the one asked for; a wrong one leaves the step as it is.
    /// Adding 1 relies on the order of the enum: TryRight leads to TryDown, and TryLeft leads to
    /// Done.
    /// </summary>
    private bool AdvanceFrom(TutorialViewState step)
    {
        // Kept in a local, since the next line changes ViewState and a later comparison would
        // fail.
        var isAskedFor = ViewState == step;
        ViewState += isAskedFor ? 1 : 0;
        return isAskedFor;
    }

    private void OnViewStateChanged()
    {
        var isDone = ViewState == TutorialViewState.Done;
        TutorialInstructionsText.IsActive = ArrowImageContainer.IsActive = !isDone;
        TutorialDoneText.IsActive = LetsPlayButton.IsActive = TryAgainButton.IsActive = isDone;
        // Off has no entry in the script, so the lookup falls back to a default tuple with an
        // angle of 0 instead of throwing.
        ArrowImageContainer.Rotation = Script.GetValueOrDefault(ViewState).Arrow;
        ArrowImage.Get<Animator>().Rebind();
        switch (ViewState)
        {
            case TutorialViewState.Off:
                // Returns early because there is neither a script entry for Off nor a board state
                // left to write to.
                EndTutorial();
                return;
            case TutorialViewState.TryRight:
                // Has to run before the board is written below, since it creates the
                // _boardViewState that receives it.
                StartTutorial();
                break;
            case TutorialViewState.Done:
                CurrentApplication.Analytics.LogTutorialComplete();
                break;
        }

        var (board, transitions, _) = Script[ViewState];
        // Holds one target per cell of the previous board, null where no tile slides. For TryDown,
        // targets[3] is 5: the left tile moves onto the one at 5, and the new board has the merged
        // 2 there. The 2 at index 2 has no slide leading to it, so it is a new tile. The board
        // itself is copied, which keeps the static script apart from what the handlers do with
        // theirs.
        var targets = new int?[board.Length];
        Array.ForEach(transitions, transition => targets[transition.From] = transition.To);
        (_boardViewState!.BoardToProcess, _boardViewState.TransitionsToProcess) = ([.. board], targets);
    }

    private void StartTutorial()
    {
        // Trying again arrives here from Done with the last run's handlers still alive, so they
        // are disposed of first.
        EndTutorial();
        CurrentApplication.Analytics.LogTutorialStarted();
        _boardViewState = new BoardViewState();
        // Created first, because the tile factory and the handlers below take its tiles and tile
        // size. The state and animation handlers share the same BoardTiles array.
        var board = _tutorialBoardManager = new TutorialBoardManager(this, _random, Side, Side);
        var input = _tutorialInputHandler = new TutorialInputHandler(this);
        var tileFactory = new BoardTileFactory<TutorialView>(this, board.BlankBoardTiles, board.TileSize);
        _tutorialStateHandler = new TutorialStateHandler(this, input, tileFactory, board.BoardTiles);
        _runningTutorialAnimationHandler =
            new RunningTutorialAnimationHandler(this, input, board.BlankBoardTiles, board.BoardTiles, board.TileSize);
    }

    private void EndTutorial()
    {
        // Disposes in the reverse order of creation, so the users of the board go before its
        // manager. The null checks let this run when nothing has been started.
        _runningTutorialAnimationHandler?.Dispose();
        _tutorialStateHandler?.Dispose();
        _tutorialInputHandler?.Dispose();
        _tutorialBoardManager?.Dispose();
        (_runningTutorialAnimationHandler, _tutorialStateHandler, _tutorialInputHandler) = (null, null, null);
        (_tutorialBoardManager, _boardViewState) = (null, null);
    }
}
