/*
 * Connects the game screen's controls to the presenter and settles requests to go back.
 * HandleInput lets the base class read moves and taps, then deals with a back request, which until
 * then is only a flag. Depending on the state, going back closes the bottom paper, leaves a lost
 * game at once or asks first. The constructor subscribes to the boosters panel and Dispose undoes
 * that.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>The game screen's input: moves, the back key, the hint, and which controls are on.</summary>
public sealed partial class GameInputHandler : BaseGameInputHandler<GameView>
{
    private readonly GamePresenter _presenter;
    private readonly SceneObject?[] _boardTiles;
    private readonly GameParams _gameParams;
    /// <summary>
    /// Set by a back request or by a tap beside the hint, and cleared whenever HandleBackNavigation
    /// runs, whether or not it acts.
    /// </summary>
    private bool _backNavigationRequested;
    private HintPanel? _hintPanel;

    public GameInputHandler(GameView owner, GamePresenter presenter, SceneObject?[] boardTiles, GameParams gameParams)
        : base(owner)
    {
        (_presenter, _boardTiles, _gameParams) = (presenter, boardTiles, gameParams);
        owner.BoostersPanel.BoosterSelected += BoosterPanel_BoosterSelected;
        owner.BoostersPanel.BoosterApplied += BoostersPanel_BoosterApplied;
        EnableInput();
    }

    public override void HandleInput(BoardViewState boardViewState)
    {
        // The state learns of the paper a step later. In between, a key must not move the tiles under a panel.
        if (Owner.ShowBottomPaperDialog == boardViewState.IsBottomPaperDialogShown)
        {
            // Moves come first, so a tap that asks to close the hint is settled in this same call.
            // While the two flags above differ neither step runs, and a request stays set.
            base.HandleInput(boardViewState);
            HandleBackNavigation(boardViewState);
        }
    }

    /// <summary>Switches the buttons on. Swipes do not depend on them.</summary>
    public void EnableInput() => SwitchControls(isEnabled: true);

    public void DisableInput() => SwitchControls(isEnabled: false);

    /// <summary>The request is handled in the next frame, or dropped there.</summary>
    public void RequestBackNavigation() => _backNavigationRequested = true;

    /// <summary>
    /// Needs a state with a GameStatus, so HandleInput must have run before.
    /// </summary>
    public void ShowHint()
    {
        Owner.SwitchBottomPaperOff();
        // Removes an earlier panel, so that the field refers to the only one.
        DestroyHintPanel();
        Owner.BottomPaperContent.Add(Owner.HintPanelTemplate().Named(nameof(HintPanel)).Bind(out HintPanel panel));
        panel.Initialize(Owner.TileTemplate, _gameParams, BoardViewState!.GameStatus!.HighestTile);
        // Closing only lowers the paper; the panel itself is destroyed once it reports that it is
        // disabled.
        panel.Closed += (_, _) => Owner.ShowBottomPaperDialog = false;
        panel.Disabled += (_, _) => DestroyHintPanel();
        _hintPanel = panel;
        Owner.ShowBottomPaperDialog = true;
    }

    public void DestroyHintPanel()
    {
        if (_hintPanel is { } panel)
        {
            // Emptied before the destruction: if that raises Disabled, the handler comes back here
            // and finds nothing to do.
            _hintPanel = null;
            panel.SceneObject.Destroy();
            Owner.SwitchBottomPaperOff();
        }
    }

    public override void Dispose()
    {
        // Otherwise the panel would go on calling this handler after its game is over.
        Owner.BoostersPanel.BoosterSelected -= BoosterPanel_BoosterSelected;
        Owner.BoostersPanel.BoosterApplied -= BoostersPanel_BoosterApplied;
        DestroyHintPanel();
    }

    /// <summary>
    /// Runs from the base constructor, before the constructor body here has set _presenter and the
    /// other fields.
    /// </summary>
    protected override Box[] GetIgnoreTouchAreasInGame() => [Owner.TopPanel.GetScreenRect(), Owner.BottomPanel.GetScreenRect()];

    /// <summary>
    /// The top panel is not excluded here, so a tap on it also counts as one beside the paper.
    /// </summary>
    protected override Box[] GetIgnoreTouchAreasWhenBottomPaperDialogShown() => [Owner.BottomPanel.GetScreenRect()];

    protected override bool MoveUp() => _presenter.MoveUp();

    protected override bool MoveDown() => _presenter.MoveDown();

    protected override bool MoveLeft() => _presenter.MoveLeft();

    protected override bool MoveRight() => _presenter.MoveRight();

    /// <summary>
    /// Only the hint closes this way; other content of the paper ignores the tap. A request already
    /// made is kept.
    /// </summary>
    protected override void HandleTapBoardWhenBottomPaperDialogShown() => _backNavigationRequested |= _hintPanel is not null;

    private void SwitchControls(bool isEnabled)
    {
        Owner.SettingsButton.Enabled = Owner.SettingsButton.SceneObject.Get<SpecialGestureButtonBehavior>().Enabled = isEnabled;
        Owner.HintButton.Enabled = Owner.BoostersPanel.IsEnabled = Owner.TargetTile.IsInputEnabled = isEnabled;
    }

    private void HandleBackNavigation(BoardViewState state)
    {
        var isRequested = _backNavigationRequested;
        // Cleared before the checks, so a request made during an animation is dropped instead of
        // taking effect later.
        _backNavigationRequested = false;
        if (!isRequested || !state.IsBoardAtRest
            || state.IsAnimatingEndOfGame || state.IsAnimatingBooster || state.IsAnimatingGameEvent)
        {
            return;
        }

        if (state.IsBottomPaperDialogShown)
        {
            // Closing the paper uses the request up; leaving the game takes another one.
            Owner.BottomPaperContent.FindAllBelow<IBottomPaperDialogPanel>().FirstOrDefault()?.Close();
        }
        else if (state.IsGameFinallyLost)
        {
            // Neither asked nor reported as a quit: by the time this flag is set, the life has
            // been taken and the game over logged.
            Owner.RunAfterEndOfFrame(() => LeaveGame(isReported: false));
        }
        else
        {
            AskToLeave();
        }
    }

    // The dialog itself takes the life.
    private void AskToLeave() => Owner.ShowDialog<LostLivesView>(dialog =>
    {
        // With any other answer the game simply goes on.
        if (dialog.DialogResult == DialogResult.Yes)
        {
            LeaveGame(isReported: true);
        }
    });

    private void LeaveGame(bool isReported)
    {
        // Ends the game on both ways out, before the view changes.
        _presenter.EndGame();
        if (isReported)
        {
            Owner.CurrentApplication.Analytics.LogGameQuit(Owner.CurrentLevel);
        }

        Owner.NavigateToView<MapView>(isBackNavigation: true);
    }
}
