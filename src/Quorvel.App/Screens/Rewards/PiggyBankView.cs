/*
 * Shows the piggy bank popup over the map and plays its two farewells: the icon flying to the map
 * after activation, and the bank breaking with its coins flying to the map's counter. SetState
 * decides which screen is visible; Play starts a popup clip and marks the view as animating,
 * during which back requests are ignored. Both farewells need MapView as the active view, since
 * their targets are there. OnNavigatedFrom removes flying objects and gives the map its live
 * counter back, however far an animation has come.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>The piggy bank over the map: its offer, its progress, its rules, and its breaking.</summary>
public sealed class PiggyBankView : OverlayView, ICustomBackNavigable
{
    public const string PiggyPopupDisappearingOnlyAnimationState = "PiggyPopupDisappearingOnly";
    public const string PiggyStartAnimationStateWhenFull = "PiggyFadeIn";
    public const string PiggyStartAnimationStateWhenBokenByPaying = "PiggyPopupDisappearing";
    /// <summary>
    /// Seconds from the start of the clip to the first shake sound; the two opening clips need
    /// different delays.
    /// </summary>
    public const float DelayBeforePiggyBankShakeAfterPaying = 1.7f;
    public const float DelayBeforePiggyBankShakeAfterFull = 1;
    public const int PiggyBankShakes = 4;
    public const float PiggyBankBreakShakeAnimationDuration = 0.2f;
    /// <summary>
    /// Both the size of the coin heap and the most coins that fly, however many are paid out.
    /// </summary>
    public const int MaxCoinsToShow = 15;

    /// <summary>
    /// Not a lower limit for the coins shown, but the count at which a flight reaches its maximum
    /// duration.
    /// </summary>
    private const int MinCoinsToShow = 5;
    private const float MovePiggyIconToTopAnimationDuration = 1.5f;
    private const float PiggyIconDestroyDelay = 0.5f;
    private const float MoveCoinToTopAnimationMinDuration = 0.4f;
    private const float MoveCoinToTopAnimationMaxDuration = 0.8f;
    /// <summary>
    /// The next coin leaves after a quarter of a flight, so several are in the air together.
    /// </summary>
    private const float CoinMoveDelayDurationFraction = 0.25f;
    private const float CoinFadeOnMoveDurationFraction = 0.8f;

    public readonly SceneObject[] CompletedLevels = new SceneObject[PiggyBankService.CapacityLevels];
    public readonly SceneObject[] PiggyBankCoins = new SceneObject[MaxCoinsToShow];
    public SceneObject HowItWorksScreen = null!;
    public SceneObject PiggyBankScreen = null!;
    public Func<SceneObject> PiggyBurstEffect = null!;
    public SceneObject PiggyBankBurstImage = null!;
    public SceneObject PiggyBankActivated = null!;
    public SceneObject Popup = null!;
    public SceneObject PopupBackground = null!;
    public Text CoinsInPiggyBank = null!;
    public SceneObject PiggyIcon = null!;
    public SceneObject OKButton = null!;
    public SceneObject CloseButton = null!;

    // What a flight has put on the screen, and has to go when the view is left in the middle of it.
    private readonly List<SceneObject> _flyingObjects = [];
    /// <summary>
    /// Kept for OnBackNavigationRequested, which leaves differently after an activation.
    /// </summary>
    private PiggyBankPopupState _state;
    private bool _isAnimating;
    /// <summary>
    /// Set while the map's counter is without its Coins component, and null otherwise.
    /// OnNavigatedFrom uses it to put the component back.
    /// </summary>
    private SceneObject? _mapViewCoinText;

    private PiggyBankService Bank => CurrentApplication.PiggyBankService;

    private Animator Animator => Popup.Get<Animator>();

    private float Slowness => AnimationConstants.Slowness(PlayerPreferences.IsSlowAnimation);

    public void SetState(PiggyBankPopupState state)
    {
        _state = state;
        // Turns the animator off in each state, so a clip has to be played after SetState and not
        // before.
        Animator.Enabled = false;
        PiggyBankActivated.IsActive = state == PiggyBankPopupState.Activated;
        HowItWorksScreen.IsActive = state == PiggyBankPopupState.HowItWorks;
        PiggyBankScreen.IsActive = state == PiggyBankPopupState.Progress;
        PiggyBankBurstImage.IsActive = state == PiggyBankPopupState.Burst;
        // Burst and None leave the background as it is; the other states make it fully opaque
        // again.
        if (state is not (PiggyBankPopupState.Burst or PiggyBankPopupState.None))
        {
            PopupBackground.Opacity = 1;
        }
    }

    public void SetProgress()
    {
        SetState(PiggyBankPopupState.Progress);
        // Without payable content the figures and marks keep their last values. With three levels
        // the marks 0 to 2 are shown, and the text sets the coins so far against those of a full
        // bank.
        if (Bank.PayableContent is { } content)
        {
            CoinsInPiggyBank.Value = $"{content.Coins}/{new PiggyBankContent(PiggyBankService.CapacityLevels).Coins}";
            foreach (var (index, mark) in CompletedLevels.Index())
            {
                mark.IsActive = index < content.LevelsCount;
            }
        }
    }

    public void Activate() => SetState(PiggyBankPopupState.Activated);

    public void HowItWorks() => SetState(PiggyBankPopupState.HowItWorks);

    /// <summary>
    /// Does not read the bank again; the figures are those of the last SetProgress.
    /// </summary>
    public void BackToPiggyBank() => SetState(PiggyBankPopupState.Progress);

    public void ClosePiggyBankActivatedScreen() => NavigateBack();

    public void BreakPiggyBankWhenFull() => BreakPiggyBankAsync(PiggyStartAnimationStateWhenFull, DelayBeforePiggyBankShakeAfterFull);

    public void BreakPiggyBankAfterPaying() =>
        BreakPiggyBankAsync(PiggyStartAnimationStateWhenBokenByPaying, DelayBeforePiggyBankShakeAfterPaying);

    public async void OnBackNavigationRequested()
    {
        if (_isAnimating)
        {
            return;
        }

        if (_state == PiggyBankPopupState.Activated)
        {
            // The bank becomes active after the flight, so the icon arrives before the map's
            // button takes its place.
            await MovePiggyIconToTop();
            Bank.IsActive = true;
        }

        NavigateToView<MapView>();
    }

    public override void OnNavigatedFrom(NavigationContext navigationContext)
    {
        base.OnNavigatedFrom(navigationContext);
        Animator.Stop();
        SetState(PiggyBankPopupState.Progress);
        // MovePiggyIconToTop hides these three, so they are brought back for the next visit.
        PiggyIcon.IsActive = OKButton.IsActive = CloseButton.IsActive = true;
        _flyingObjects.ForEach(item => item.Destroy());
        _flyingObjects.Clear();
        // After a break this returns the counter to its normal updating; in other cases the field
        // is null and nothing happens.
        _mapViewCoinText?.AddComponent(new Coins());
        (_mapViewCoinText, _isAnimating) = (null, false);
    }

    private MapView MapFor(string animation) => ViewManager.ActiveView as MapView
        ?? throw new NotSupportedException($"{animation} animation only supported when PiggyBankView is invoked from MapView");

    private void Play(string state)
    {
        _isAnimating = true;
        (Animator.Speed, Animator.Enabled) = (1 / Slowness, true);
        Animator.Play(state);
    }

    private async Task MovePiggyIconToTop()
    {
        var map = MapFor(nameof(MovePiggyIconToTop));
        Play(PiggyPopupDisappearingOnlyAnimationState);
        // The copy flies and the original is merely hidden, so the popup can be used again.
        var icon = ShowCopyOf(PiggyIcon);
        PiggyIcon.IsActive = OKButton.IsActive = CloseButton.IsActive = false;
        // The scale at which the icon is as wide as the map's button: an icon of 60 over a button
        // of 15 ends at 0.25.
        var endScale = map.PiggyBank.Size.X / icon.Size.X;
        await Fly(icon, map.PiggyBank, MovePiggyIconToTopAnimationDuration * Slowness, progress =>
            icon.Scale = new Vector2(EasingFunction.EaseInOutQuart(1, endScale, progress)));

        // The copy stays on the map for a moment, while the real button appears under it.
        _flyingObjects.Remove(icon);
        icon.SetParent(map.PiggyBank.Parent!, keepWorldPlace: true);
        // The map runs the timer, as this view is being left by then. Taking the icon off the list
        // above keeps OnNavigatedFrom from destroying it early.
        map.RunAfter(PiggyIconDestroyDelay, icon.Destroy);
    }

    private async void BreakPiggyBankAsync(string animationState, float delayBeforeShake)
    {
        // Comes first, so that nothing has been paid or changed if the active view is not the map.
        var map = MapFor("BreakPiggyBank");
        // Read before the bank is broken, because the flight needs the amount later.
        var coinsToAdd = Bank.PayableContent?.Coins ?? 0;
        if (_isAnimating)
        {
            // With an animation already running, the bank is still paid out, but without a second
            // show.
            Bank.BreakPiggyBank();
            return;
        }

        // The counter is cut off first, so that it shows the old amount until the coins arrive.
        // The bank is paid out at once: nothing that interrupts the show can lose what was bought.
        _mapViewCoinText = map.CoinText;
        _mapViewCoinText.Get<Coins>().Remove();
        Bank.BreakPiggyBank();

        SetState(PiggyBankPopupState.Burst);
        Play(animationState);
        for (var i = 0; i < PiggyBankShakes; i++)
        {
            // For a full bank the sounds come at 1, 1.2, 1.4 and 1.6 seconds, each multiplied by
            // the slowness.
            var delay = delayBeforeShake + i * PiggyBankBreakShakeAnimationDuration;
            this.RunAfter(delay * Slowness, () => AudioManager.Play(AudioClips.PiggyBankShakeEffect));
        }

        await this.CompleteAnimation(Animator);
        AudioManager.Play(AudioClips.PiggyBankBreakEffect);
        _flyingObjects.Add(PiggyBurstEffect().ShowEffectAt(PiggyBankBurstImage.WorldPosition, PlayerPreferences.IsSlowAnimation));
        SetState(PiggyBankPopupState.None);

        await MoveCoinsToTop(coinsToAdd, _mapViewCoinText);
        _isAnimating = false;
        NavigateBack();
    }

    /// <summary>The fewer the coins, the slower they fly. The one on top of the heap leaves first.</summary>
    private Task MoveCoinsToTop(int coinsToAdd, SceneObject counter)
    {
        // With 0 coins no copy is made, so the division by count below is not reached and the task
        // completes at once.
        var count = Math.Min(coinsToAdd, MaxCoinsToShow);
        // 15 coins give 0 and a flight of 0.4 seconds, 10 give 0.5 and 0.6 seconds, 5 give 1 and
        // 0.8 seconds. Fewer than 5 go a little beyond that, as Lerp does not clamp.
        var scarcity = (float)(MaxCoinsToShow - count) / (MaxCoinsToShow - MinCoinsToShow);
        var duration = float.Lerp(MoveCoinToTopAnimationMinDuration, MoveCoinToTopAnimationMaxDuration, scarcity) * Slowness;
        // ToList makes all copies now, so the whole heap is visible before the first coin leaves.
        // AsEnumerable below selects the LINQ Reverse, since the list's own reverses in place and
        // returns nothing.
        var coins = PiggyBankCoins.Take(count).Select(ShowCopyOf).ToList();
        return Task.WhenAll(coins.AsEnumerable().Reverse().Select(async (coin, index) =>
        {
            await this.Delay(duration * index * CoinMoveDelayDurationFraction);
            // Opacity stays at 1 up to a progress of 0.8 and then falls evenly: at 0.9 it is 0.1 /
            // 0.2 = 0.5.
            await Fly(coin, counter, duration, progress =>
                coin.Opacity = Math.Min(1, (1 - progress) / (1 - CoinFadeOnMoveDurationFraction)));
            AudioManager.Play(AudioClips.CoinDropEffect);
            coin.Destroy();
            var text = counter.Get<Text>();
            // Each landing adds a whole-number share to what the counter shows: 45 coins on 15
            // pieces add 3 each. Text that is not a number counts as 0.
            text.Value = $"{(int.TryParse(text.Value, out var shown) ? shown : 0) + coinsToAdd / count}";
        }));
    }

    private SceneObject ShowCopyOf(SceneObject original)
    {
        var copy = original.CopyInto(Popup);
        // The original may be hidden, so the copy is switched on explicitly.
        copy.IsActive = true;
        _flyingObjects.Add(copy);
        return copy;
    }

    /// <summary>
    /// Wraps a frame routine in a task, so that flights can be awaited and combined. The task
    /// completes when the loop has run to its end.
    /// </summary>
    private Task Fly(SceneObject item, SceneObject target, float duration, Action<float> onProgress)
    {
        var arrival = new TaskCompletionSource();
        StartRoutine(Steps(item.WorldPosition));
        return arrival.Task;

        IEnumerable<Wait> Steps(Vector2 start)
        {
            for (var time = 0f; time < duration; time += World.FrameTime)
            {
                // The target is read in each frame, so the flight follows it if it moves. The
                // callback below gets the plain progress without easing, and callers apply their
                // own curve.
                item.WorldPosition = Vector2.Lerp(start, target.WorldRect.Center, EasingFunction.EaseInOutQuart(0, 1, time / duration));
                onProgress(time / duration);
                yield return Wait.NextFrame;
            }

            arrival.SetResult();
        }
    }
}
