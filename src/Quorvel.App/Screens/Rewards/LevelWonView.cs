/*
 * Presents the result of a won level and holds the player until a possible piggy bank deposit has
 * been shown. Setup must run before the view is entered, because TryShowPiggyBank reads the level
 * and the stars from it. If the bank takes the coins, ShowDeposit plays fade-in, falling coins,
 * shaking and fade-out in turn; without a deposit the next button appears at once. Either way
 * _isFinished is set last and opens the way out. OnFrame moves the background circles
 * independently of this.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>Shows the stars of a won level and, when it earns a deposit, the coins falling into the piggy bank.</summary>
public sealed class LevelWonView : OverlayView, ICustomBackNavigable
{
    /// <summary>
    /// These names are the keys under which LevelWonViewLayout stores its clips.
    /// </summary>
    public const string PiggyBankFadeInAnimationState = "PiggyBankFadeIn";
    public const string PiggyBankFadeOutAnimationState = "PiggyBankFadeOut";
    public const string FallingCoinAnimationState = "FallingCoin";
    public const string PiggyBankShakeAnimationState = "PiggyBankShake";
    /// <summary>
    /// The length of one fall, used both for the looping clip and for the spacing of its sounds,
    /// which keeps picture and sound together.
    /// </summary>
    public const float CoinDropAnimationDuration = 5 / 12f;
    public const float ShakePiggyBankAnimationDuration = 0.2f;

    private const float DelayBeforeShowingPiggyBank = 1;
    private const int CoinsToDrop = 5;
    private const float CoinDropSoundEffectOffset = 1 / 12f;
    private const int PiggyBankShakes = 4;

    /// <summary>
    /// One entry per circle. The length also sizes FloatingCircles, which the layout fills slot by
    /// slot, so a new entry needs a new circle there.
    /// </summary>
    private static readonly (float Speed, float Delay)[] CircleMotions =
        [(0.6f, 0), (0.6f, 0.2f), (0.7f, 0), (0.8f, 0), (0.6f, 0), (0.6f, 0), (0.7f, 0)];

    public readonly FloatingCircle[] FloatingCircles = new FloatingCircle[CircleMotions.Length];
    public SceneObject StarsPanel = null!;
    public SceneObject NextButton = null!;
    public SceneObject PiggyBankContent = null!;
    public Text WonText = null!;

    private int _level;
    private bool _isFinished;
    private float _timeShown;

    public GameStatus GameStatus { get; private set; } = null!;

    public void Setup(GameStatus gameStatus, int level)
    {
        (GameStatus, _level) = (gameStatus, level);
        foreach (var (index, star) in StarsPanel.Children.Index())
        {
            star.IsActive = index < gameStatus.StarsAchieved;
        }

        // The more stars, the warmer the praise.
        var praise = $"LevelWonText{Math.Clamp(gameStatus.StarsAchieved, 1, StarsPanel.Children.Length)}";
        // The clamp gives a result of 0 stars the text for one star, so the key runs from
        // LevelWonText1 to LevelWonText3.
        WonText.Value = CurrentApplication.LocalizationService.GetValue(praise);
    }

    /// <summary>The game screen takes the result from this view, and hands it on to the map.</summary>
    public void OnNextClick()
    {
        if (_isFinished)
        {
            NavigateToView<GameView>();
        }
    }

    public void OnBackNavigationRequested() => OnNextClick();

    public override void OnNavigatedTo(NavigationContext navigationContext)
    {
        base.OnNavigatedTo(navigationContext);
        Array.ForEach(FloatingCircles, circle => circle.Rewind());
        TryShowPiggyBank();
    }

    public override void OnNavigatedFrom(NavigationContext navigationContext)
    {
        // Prepares the next visit, in which the way out is shut again until the deposit is over.
        NextButton.IsActive = PiggyBankContent.IsActive = _isFinished = false;
        PiggyBankContent.Get<Animator>().Rebind();
        _timeShown = 0;
        base.OnNavigatedFrom(navigationContext);
    }

    protected override void OnFrame()
    {
        _timeShown += World.FrameTime;
        for (var i = 0; i < FloatingCircles.Length; i++)
        {
            // Six circles move from the first frame; the one at index 1 waits 0.2 seconds.
            if (_timeShown >= CircleMotions[i].Delay)
            {
                FloatingCircles[i].FollowChain(CircleMotions[i].Speed);
            }
        }
    }

    private async void TryShowPiggyBank()
    {
        // The coins are credited here, before the show, which only illustrates them.
        if (CurrentApplication.PiggyBankService.TryAddCoins(_level, GameStatus.StarsAchieved))
        {
            await ShowDeposit(PiggyBankContent.Get<Animator>(), AnimationConstants.Slowness(PlayerPreferences.IsSlowAnimation));
        }

        PiggyBankContent.IsActive = false;
        NextButton.IsActive = _isFinished = true;
    }

    private async Task ShowDeposit(Animator animator, float slowness)
    {
        animator.Speed = 1 / slowness;
        await this.Delay(DelayBeforeShowingPiggyBank * slowness);
        PiggyBankContent.IsActive = true;
        animator.Play(PiggyBankFadeInAnimationState);
        // The fades have an end to wait for. The coin and shake clips loop, so Repeat limits them
        // by time instead.
        await this.CompleteAnimation(animator);

        await Repeat(FallingCoinAnimationState, CoinsToDrop, CoinDropAnimationDuration, AudioClips.CoinFallEffect, CoinDropSoundEffectOffset);
        await Repeat(PiggyBankShakeAnimationState, PiggyBankShakes, ShakePiggyBankAnimationDuration, AudioClips.PiggyBankShakeEffect, 0);

        animator.Play(PiggyBankFadeOutAnimationState);
        // The button appears while the bank fades, but OnNextClick still waits for _isFinished,
        // which TryShowPiggyBank sets afterwards.
        NextButton.IsActive = true;
        await this.CompleteAnimation(animator);

        // Starts a looping clip, schedules all its sounds ahead and returns a task for the whole
        // span. At normal speed five coins take 5 × 5/12, about 2.08 seconds, with sounds at about
        // 0.08, 0.5, 0.92, 1.33 and 1.75.
        Task Repeat(string state, int count, float period, string sound, float soundOffset)
        {
            animator.Play(state);
            for (var i = 0; i < count; i++)
            {
                this.RunAfter((soundOffset + i * period) * slowness, () => AudioManager.Play(sound));
            }

            return this.Delay(count * period * slowness);
        }
    }
}
