using Nimbrasoft.Quorvel.App.Screens.Game.Tutorial;

namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>The road of levels: shows the player's progress, starts levels and records the ones that were won.</summary>
public sealed class MapView : SceneView, ICustomBackNavigable
{
    public const int TotalLevels = MapRoad.Chapters * MapRoad.StopsPerChapter;

    private const float JumpDuration = 0.4f;
    private const float GiftDelay = 0.2f;
    private const int LastLevelOfVersion1 = 200;

    // The stops beyond the pin's first ones are built a few a frame, and set up as they come.
    private const int StopsBuiltAhead = 24;

    private static readonly Vector2 JumpDirection = new(0, 30);

    // One entry for each level: index = level − 1. The stop builder fills the two lists.
    public SceneObject[] PinPositions = [];
    public List<SceneObject> AchievedLevels = [];
    public List<SceneObject> LevelStars = [];

    public SceneObject Pin = null!;
    public ScrollView MapScroller = null!;
    public SceneObject PiggyBank = null!;
    public SceneObject CoinText = null!;
    public SceneObject AddLivesButton = null!;
    public SceneObject PinParent = null!;
    public SceneObject ScrollViewContent = null!;

    /// <summary>The addresses of the map images, from the bottom up: the reverse of the content's children.</summary>
    public string[] MapSpriteReferences = [];
    public Picture EmptyMapBackground = null!;

    /// <summary>The golden stop under the pin, and its number.</summary>
    public SceneObject ReachedStop = null!;
    public Text ReachedLevelText = null!;
    public SceneObject LandingSparks = null!;
    public GradualBuilder StopBuilder = null!;

    /// <summary>0 until the map has been set up.</summary>
    private int _currentPinLevel;
    private int _currentPlayedLevel;
    private bool _movingToNextLevel;
    private GameStatus _gameStatus = null!;
    private float _jumpAnimationTime;
    private Action? _runAfterNavigatedTo;
    private MapImageLoadingHandler? _mapImageLoadingHandler;

    private PiggyBankService PiggyBankService => CurrentApplication.PiggyBankService;

    private bool IsGiftDue => PlayerPreferences.Player is { LevelReached: < TotalLevels } player
        && player.GiftLevel < player.LevelReached
        && LevelLookUp.CanGiftRewards(player.LevelReached);

    /// <summary>Takes the result of a won game. The map shows and records it when it is next navigated to.</summary>
    public void OnMoveToNextLevel(GameStatus gameStatus, int finishedLevel) =>
        _runAfterNavigatedTo += () => OnMoveToNextLevelInternal(gameStatus, finishedLevel);

    public void OnPinClick() => OnRepeatLevel(_currentPinLevel);

    public void OnRepeatLevel(int level)
    {
        _currentPlayedLevel = level;

        // A gift belongs to the level reached, so a player who is quicker than the gift gets it before playing on.
        if (!TryOpenGift())
        {
            CheckLivesAndPlay();
        }
    }

    public void RepeatLevel() => _movingToNextLevel = false;

    public void OnAddCoinsClick() => NavigateToView<StoreView>();

    public void OnPiggyBankClick() => NavigateToView<PiggyBankView>().SetProgress();

    public void OnHowToPlayClick() => NavigateToView<HowToPlayView>();

    public void OnScrollChanged() => _mapImageLoadingHandler?.OnScrollChanged();

    /// <summary>A stop that comes after the map was set up takes its state from the player as it stands.</summary>
    internal void OnStopBuilt(int index)
    {
        if (_currentPinLevel > 0)
        {
            SetupStop(PlayerPreferences.Player, index + 1);
        }
    }

    public void OnBackNavigationRequested() => NavigateToView<HomeView>(isBackNavigation: true);

    public override void OnNavigatedTo(NavigationContext navigationContext)
    {
        base.OnNavigatedTo(navigationContext);
        if (PiggyBankService.ActivatePiggyBank)
        {
            NavigateToView<PiggyBankView>().SetState(PiggyBankPopupState.Activated);
        }

        SetupMap();
        GiftRewards();

        var queued = _runAfterNavigatedTo;
        _runAfterNavigatedTo = null;
        queued?.Invoke();
    }

    public override void OnNavigatedFrom(NavigationContext navigationContext)
    {
        base.OnNavigatedFrom(navigationContext);
        DisableAnimations();
    }

    protected override void OnStart()
    {
        base.OnStart();
        _mapImageLoadingHandler = new MapImageLoadingHandler(this);
        InitialSetupScrollViewer();
    }

    protected override void OnFrame()
    {
        if (_movingToNextLevel)
        {
            AnimateMove();
        }
    }

    // A win is recorded when the pin lands, and the process may not outlive a pause.
    protected override void OnPauseChanged(bool isPaused)
    {
        if (isPaused && _movingToNextLevel)
        {
            _jumpAnimationTime = 1;
            AnimateMove();
        }
    }

    private static int PinLevelOf(Model.Player player) =>
        MigrateTo_1_1_0(player) ?? Math.Clamp(player.LevelReached, 1, TotalLevels);

    // A record from before version 1.1.0 can have won level 200, then the last, without having reached the next.
    private static int? MigrateTo_1_1_0(Model.Player player) =>
        player.LevelReached == LastLevelOfVersion1 && player.StarsAchieved?.ContainsKey(LastLevelOfVersion1) == true
            ? LastLevelOfVersion1 + 1
            : null;

    private static int StarsOf(Model.Player player, int level) => player.StarsAchieved?.GetValueOrDefault(level) ?? 0;

    private void InitialSetupScrollViewer()
    {
        SetupScrollViewer(PinLevelOf(PlayerPreferences.Player));

        // The scroll view reports changes only, and the map may start just where it stands.
        OnScrollChanged();
    }

    private void SetupMap()
    {
        PiggyBank.IsActive = PiggyBankService.IsActive;
        var player = PlayerPreferences.Player;
        if (_currentPinLevel == player.LevelReached || (_currentPinLevel, player.LevelReached) is (TotalLevels, TotalLevels + 1))
        {
            return;
        }

        PlacePin(PinLevelOf(player));
        InitializeMap(player);
        SetupScrollViewer(_currentPinLevel);
    }

    private void InitializeMap(Model.Player player)
    {
        StopBuilder.BuildUpTo(_currentPinLevel + StopsBuiltAhead);
        DisableAnimations();
        for (var level = 1; level <= StopBuilder.Built; level++)
        {
            SetupStop(player, level);
        }
    }

    private void SetupStop(Model.Player player, int level)
    {
        AchievedLevels[level - 1].IsActive = level < _currentPinLevel;
        SetupStars(level - 1, level <= _currentPinLevel && _currentPinLevel > 1 ? StarsOf(player, level) : 0, animate: false);
    }

    private void PlacePin(int level)
    {
        _currentPinLevel = level;
        Pin.LocalPosition = ReachedStop.LocalPosition = PinPositions[level - 1].LocalPosition;
        ReachedLevelText.Value = $"{level}";
    }

    private void SetupStars(int index, int stars, bool animate)
    {
        var holder = LevelStars[index];
        for (var star = 0; star < holder.Children.Length; star++)
        {
            holder.Children[star].IsActive = star < stars;
        }

        if (animate)
        {
            holder.Get<Animator>().Restart();
        }
    }

    /// <summary>Brings the stop after the given level to the middle of the screen.</summary>
    private void SetupScrollViewer(int level)
    {
        Debug.Log($"Current Pin is at level {level}");
        var y = PinPositions[Math.Min(level, TotalLevels - 1)].LocalPosition.Y;
        var viewportHeight = MapScroller.SceneObject.Size.Y;
        MapScroller.NormalizedPosition =
            Math.Max(0, PinParent.Size.Y / 3 + y - viewportHeight / 2) / (ScrollViewContent.Size.Y - viewportHeight);
    }

    private void OnMoveToNextLevelInternal(GameStatus gameStatus, int finishedLevel)
    {
        _currentPlayedLevel = finishedLevel;
        _movingToNextLevel = false;
        if (finishedLevel < _currentPinLevel)
        {
            RecordUnlessWorse(_currentPinLevel, finishedLevel, gameStatus.StarsAchieved);
        }
        else if (_currentPinLevel == TotalLevels)
        {
            RecordUnlessWorse(TotalLevels + 1, TotalLevels, gameStatus.StarsAchieved);
            SetupScrollViewer(TotalLevels - 1);
        }
        else
        {
            SetupScrollViewer(_currentPinLevel + 1);
            (_gameStatus, _jumpAnimationTime, _movingToNextLevel) = (gameStatus, 0, true);
        }
    }

    private void RecordUnlessWorse(int levelReached, int level, int stars)
    {
        var player = PlayerPreferences.Player;
        var best = Math.Max(stars, StarsOf(player, level));
        if (stars == best || (level == TotalLevels && player.LevelReached < levelReached))
        {
            SetupStars(level - 1, best, animate: true);
            UpdatePlayerProgress(levelReached, level, best);
        }
    }

    private void AnimateMove()
    {
        var (level, target) = (_currentPinLevel, PinPositions[_currentPinLevel]);
        Pin.CreateJumpAnimation(ref _jumpAnimationTime, PinPositions[level - 1], target, JumpDirection, JumpDuration);
        _movingToNextLevel = Vector2.Distance(Pin.LocalPosition, target.LocalPosition) > 0.01;
        if (_movingToNextLevel)
        {
            return;
        }

        var mark = AchievedLevels[level - 1];
        mark.IsActive = true;
        mark.Get<Animator>().Restart();
        SetupStars(level - 1, _gameStatus.StarsAchieved, animate: true);
        PlacePin(level + 1);
        LandingSparks.IsActive = false;
        LandingSparks.IsActive = true;
        UpdatePlayerProgress(level + 1, level, _gameStatus.StarsAchieved);
        StartRoutine(GiftRewardsAfter(mark.Get<Animator>()));
    }

    private void UpdatePlayerProgress(int levelReached, int startLevel, int stars)
    {
        levelReached = Math.Max(levelReached, PlayerPreferences.Player.LevelReached);
        CurrentApplication.PlayerService.UpdateLevelProgress(levelReached, startLevel, stars);
        BreakPiggyBankWhenFull();
    }

    private void BreakPiggyBankWhenFull()
    {
        if (!PiggyBankService.IsFull())
        {
            return;
        }

        // The pin lands even if the player has left meanwhile, but the bank can only break over the map.
        if (IsActive)
        {
            NavigateToView<PiggyBankView>().BreakPiggyBankWhenFull();
        }
        else
        {
            _runAfterNavigatedTo += BreakPiggyBankWhenFull;
        }
    }

    private IEnumerable<Wait> GiftRewardsAfter(Animator mark)
    {
        // Leaving the map stops the animation short of its end.
        while (mark is { Enabled: true, NormalizedTime: < 1 })
        {
            yield return Wait.NextFrame;
        }

        GiftRewards();
    }

    /// <summary>A gift that finds another view in front stays due, and the next navigation to the map asks again.</summary>
    private void GiftRewards() => this.RunAfter(GiftDelay, () => TryOpenGift());

    private bool TryOpenGift()
    {
        var opens = IsActive && !_movingToNextLevel && IsGiftDue;
        if (opens)
        {
            NavigateToView<EndOfChapterGiftView>();
        }

        return opens;
    }

    private void CheckLivesAndPlay()
    {
        CurrentApplication.Analytics.LogLevelSelected(_currentPlayedLevel);
        DisableAnimations();
        if (PlayerPreferences.Player.HasLives)
        {
            ShowTutorialAndPlay();
            return;
        }

        ShowDialog<BuyLivesMenuView>(dialog =>
        {
            if (dialog.DialogResult == DialogResult.Yes)
            {
                CheckLivesAndPlay();
            }
            else if (dialog.DialogResult == DialogResult.None)
            {
                ViewManager.RunOnReturnToView(CheckLivesAndPlay);
            }
        });
    }

    private void ShowTutorialAndPlay()
    {
        if (_currentPlayedLevel == 1)
        {
            ShowDialog<TutorialView>(_ => Play());
        }
        else
        {
            Play();
        }
    }

    private void Play() => NavigateToView<PlayMenuView>().SetUpLevelInfo(_currentPlayedLevel);

    private void DisableAnimations()
    {
        foreach (var item in AchievedLevels.Concat(LevelStars))
        {
            if (item.Get<Animator>() is { Enabled: true } animator)
            {
                animator.Stop();
            }
        }
    }
}
