/*
 * Keeps one tag of the bar in step with its booster and plays its animations. Setting another
 * booster leads to Refresh, which redraws the tag and also updates the button through
 * RefreshIsEnabled; clicks are handed to the panel above. Two animators are involved: that of the
 * picture for the highlight, and that of the tag for an award.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>The kraft tag of one booster in the bar: its picture and stock, or a question mark until it is owned.</summary>
public sealed class BoosterTagButton : CustomControlBehavior
{
    private const float QuestionMarkAlpha = 0.4f;
    private const float DimmedOpacity = 0.6f;
    private static readonly Vector2 FireworksOffset = new(0, 3);

    public Image BoosterImage = null!;
    public Image QuestionMarkImage = null!;
    public Image PlusIconImage = null!;
    public SceneObject CountBadge = null!;
    public Text CountText = null!;
    public Func<SceneObject> Fireworks = null!;

    public BoosterType BoosterType { get; set; }

    public Booster? Booster
    {
        get;
        set
        {
            // Assigning an equal booster redraws nothing, so a change of its stock needs a call to
            // Refresh.
            if (field != value)
            {
                field = value;
                Refresh();
            }
        }
    }

    public bool IsHighlighted
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                WhenStarted(() => SetPlaying(BoosterImage.SceneObject.Get<Animator>(), value));
            }
        }
    }

    private BoostersPanel Bar => SceneObject.FindAbove<BoostersPanel>()!;

    private bool IsSlow => CurrentApplication.PlayerPreferences.IsSlowAnimation;

    public void Refresh() => WhenStarted(() =>
    {
        RefreshIsEnabled();
        // A missing booster counts as not owned, with a stock of 0. An enabled one with 0 shows
        // its picture and the plus; with 3 it shows its picture and the badge "3".
        var (isOwned, count) = (Booster is { IsEnabled: true }, Booster?.Count ?? 0);
        BoosterImage.Picture = CommonResources.BoosterSprites[(int)BoosterType];
        BoosterImage.SceneObject.IsActive = isOwned;
        QuestionMarkImage.ChangeAlpha(QuestionMarkAlpha).SceneObject.IsActive = !isOwned;
        PlusIconImage.SceneObject.IsActive = isOwned && count <= 0;
        CountText.Value = $"{count}";
        CountBadge.IsActive = count > 0;
    });

    public void RefreshIsEnabled()
    {
        var button = SceneObject.Get<Button>();
        button.Enabled = Bar.IsEnabled && Booster is { IsEnabled: true };
        // Dimming stands for a disabled bar only: a tag that is merely not owned keeps full
        // opacity while the bar is enabled.
        button.DisabledOpacity = Bar.IsEnabled ? 1 : DimmedOpacity;
    }

    /// <summary>
    /// The button is enabled only with an enabled booster, so a click finds one set.
    /// </summary>
    public void BoosterButtonClick() => Bar.BoosterTagButtonClick(Booster!, BoosterImage);

    public void AnimateAwardBooster() => WhenStarted(() =>
    {
        var fireworks = Fireworks().ShowEffectAt(SceneObject.WorldPosition + FireworksOffset, IsSlow);
        var animator = SceneObject.Get<Animator>();
        SetPlaying(animator, true);

        // The view manager does the waiting: it stays awake when the player leaves the level meanwhile.
        ViewManager.StartRoutine(Celebrate());

        IEnumerable<Wait> Celebrate()
        {
            // Also ends when the animator is disabled or inactive before its clip is through, so
            // the fireworks are removed then too.
            while (animator is { IsActiveAndEnabled: true, NormalizedTime: < 1 })
            {
                yield return Wait.NextFrame;
            }

            SetPlaying(animator, false);
            fireworks.Destroy();
        }
    });

    private void SetPlaying(Animator animator, bool isPlaying)
    {
        // Rebinds before switching, so that playing starts afresh and stopping leaves no
        // half-played pose. The slow setting counts only while playing.
        animator.Rebind();
        animator.Speed = 1 / AnimationConstants.Slowness(isPlaying && IsSlow);
        animator.Enabled = isPlaying;
    }
}
