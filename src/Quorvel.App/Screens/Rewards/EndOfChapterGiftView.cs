/*
 * Lets the player pick one of three boxes and then shows, pays and confirms a randomly drawn gift,
 * run as a small state machine. Arriving starts a chain of pulses; SelectGiftBox draws the gift
 * and plays the opening, whose end starts the routine that flies the pieces into their cells, pays
 * the gift and enters Finished. Until that stage Close does nothing. EnterStage sets the stage
 * together with the texts and buttons that depend on it, so stage changes have to go through it.
 * The scene fields must have been filled by EndOfChapterGiftViewLayout.Build beforehand.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>Three boxes to choose from, after level 1 and after each chapter. The gift is paid when its last piece has landed.</summary>
public sealed class EndOfChapterGiftView : OverlayView, ICustomBackNavigable
{
    // The gifts of one game come from one generator, seeded with the milliseconds of its monotonic clock when first used.
    private static readonly PerWorld<SubtractiveRandom> GiftRandom = new(world =>
        new SubtractiveRandom(unchecked((int)(long)world.Clock.GetElapsedTime(0).TotalMilliseconds)));

    public const int CellsPerRow = 3;

    private const float MoveGiftToPlaceAnimationDuration = 0.4f;
    /// <summary>
    /// The limit is tested before the divider grows by 0.3, so the steps are 1, 1.3, 1.6, 1.9 and
    /// 2.2. At normal speed a flight thus shrinks from 0.4 to about 0.18 seconds.
    /// </summary>
    private const float MoveGiftAnimationTimeMaxDivider = 2;
    private const float GiftImageSize = 18;

    /// <summary>
    /// Index 0 holds box number 1; SelectGiftBox and the layout both convert between the two.
    /// </summary>
    public readonly SceneObject[] GiftBoxImages = new SceneObject[3];
    public readonly SceneObject[] RowGiftsPanels = new SceneObject[2];

    /// <summary>The cells of both rows. Each holds the place where its pieces land, and then their count.</summary>
    public readonly SceneObject[] GiftItems = new SceneObject[2 * CellsPerRow];

    public SceneObject GiftBoxImagesParent = null!;
    public SceneObject OkButton = null!;
    public SceneObject EndOfChapterGiftText = null!;
    public SceneObject EnjoyQuorvelText = null!;
    public SceneObject LevelOneWinningChapterGiftText = null!;
    public SceneObject EnjoyYourGiftText = null!;
    public SceneObject ChooseYourGiftText = null!;
    public SceneObject Content = null!;
    /// <summary>
    /// The effects are factories because one gift can need many pops, each a new object.
    /// </summary>
    public Func<SceneObject> GiftPopEffect = null!;
    public Func<SceneObject> GiftStarsEffect = null!;

    /// <summary>
    /// Effects started during this visit, kept so that OnNavigatedFrom can destroy them.
    /// </summary>
    private readonly List<SceneObject> _fireworks = [];
    private Random _random = null!;
    private EndOfChapterGiftAnimationStage _animationStage;
    /// <summary>
    /// Read once on arrival, so that animators, flights and effects of one visit keep the same
    /// pace.
    /// </summary>
    private bool _isSlow;
    private bool _isLevelOneGift;

    /// <summary>
    /// The order of the members matters: EnterStage takes a stage after GiftBoxesPulsing to mean
    /// that a box has been chosen.
    /// </summary>
    private enum EndOfChapterGiftAnimationStage
    {
        NotStarted,
        GiftBoxesPulsing,
        MoveSelectedGiftBoxDown,
        CreateGiftsAndMoveThemToPlace,
        Finished,
    }

    public override float? ShowingOverlayAnimationDurationOverride => AnimationConstants.SlowerShowingOverlayAnimationDuration;

    /// <summary>
    /// Durations are multiplied by this and animator speeds divided by it, which keeps both in
    /// step.
    /// </summary>
    private float Slowness => AnimationConstants.Slowness(_isSlow);

    /// <summary>The animation state in which the box of that number, from 1, opens.</summary>
    public static string SelectionAnimation(int giftBox) => $"GiftBox{giftBox}Selection";

    public void SelectGiftBox(int giftBox)
    {
        // A number outside 1 to 3 gives null here and throws, whatever the stage: 0 becomes index
        // -1, for which ElementAtOrDefault finds nothing.
        var box = GiftBoxImages.ElementAtOrDefault(giftBox - 1) ?? throw new ArgumentException("There is no such box.", nameof(giftBox));
        // A second click, or one before the view is ready, is ignored, so a visit draws one gift.
        if (_animationStage != EndOfChapterGiftAnimationStage.GiftBoxesPulsing)
        {
            return;
        }

        var gift = DrawGift();
        // Entering the stage stops the pulses and disables the buttons before the opening clip
        // takes over the boxes.
        EnterStage(EndOfChapterGiftAnimationStage.MoveSelectedGiftBoxDown);
        var opening = GiftBoxImagesParent.Get<Animator>();
        opening.Speed = 1 / Slowness;
        opening.Restart();
        opening.Play(SelectionAnimation(giftBox));
        // The box position is read when the opening has ended, so the pieces start from where the
        // opened box stands and not from its old place.
        this.RunAfterAnimatorPlayback(opening, () => StartRoutine(CreateGiftsAndMoveThemToPlace(gift, box.WorldPosition)));
    }

    public void Close()
    {
        if (_animationStage == EndOfChapterGiftAnimationStage.Finished)
        {
            NavigateToView<MapView>();
        }
    }

    public void OnBackNavigationRequested() => Close();

    public override void OnNavigatedTo(NavigationContext navigationContext)
    {
        base.OnNavigatedTo(navigationContext);
        // Both flags come before EnterStage and PulseGiftBox, which choose the texts and the speed
        // by them.
        _isSlow = PlayerPreferences.IsSlowAnimation;
        _isLevelOneGift = PlayerPreferences.Player.LevelReached == 2;
        EnterStage(EndOfChapterGiftAnimationStage.GiftBoxesPulsing);
        // The first pulse has to follow EnterStage, because that call stops the animators of the
        // boxes.
        PulseGiftBox(_random.Next(GiftBoxImages.Length));
    }

    public override void OnNavigatedFrom(NavigationContext navigationContext)
    {
        // NotStarted lies before the choice in the enum, so this brings back the opening texts and
        // enabled buttons, while SelectGiftBox still refuses clicks.
        EnterStage(EndOfChapterGiftAnimationStage.NotStarted);
        GiftBoxImagesParent.Get<Animator>().Stop();
        Array.ForEach(RowGiftsPanels, row => row.IsActive = false);
        // The first piece of each gift stays in its cell as the picture, so it is removed here.
        Content.DestroyChildren();
        _fireworks.ForEach(effect => effect.Destroy());
        _fireworks.Clear();
        base.OnNavigatedFrom(navigationContext);
    }

    /// <summary>
    /// Used for the order of the pulses; the gift itself is drawn with GiftRandom.
    /// </summary>
    protected override void OnCreated() => _random = World.CreateRandom();

    /// <summary>
    /// Relies on the child order built by GiftRow: child 1 is the count, and its last text is the
    /// number behind the multiplication sign. A null amount hides the count.
    /// </summary>
    private static void SetGiftItemAmountText(SceneObject giftItem, int? amount)
    {
        var count = giftItem.Children[1];
        count.IsActive = amount is not null;
        count.FindAllBelow<Text>().Last().Value = $"{amount}";
    }

    private void EnterStage(EndOfChapterGiftAnimationStage stage)
    {
        _animationStage = stage;
        // The two flags give four combinations, and each shows exactly one of the four headings.
        // After a choice on level one that is EnjoyQuorvelText.
        var hasChosen = stage > EndOfChapterGiftAnimationStage.GiftBoxesPulsing;
        ChooseYourGiftText.IsActive = !hasChosen;
        EndOfChapterGiftText.IsActive = !hasChosen && !_isLevelOneGift;
        LevelOneWinningChapterGiftText.IsActive = !hasChosen && _isLevelOneGift;
        EnjoyYourGiftText.IsActive = hasChosen && !_isLevelOneGift;
        EnjoyQuorvelText.IsActive = hasChosen && _isLevelOneGift;
        OkButton.IsActive = stage == EndOfChapterGiftAnimationStage.Finished;
        foreach (var box in GiftBoxImages)
        {
            box.Get<Animator>().Stop();
            box.Get<Button>().Enabled = !hasChosen;
        }
    }

    /// <summary>
    /// Each pulse starts the next from its end callback, leaving out the box that has just pulsed.
    /// The chain ends when the callback finds another stage.
    /// </summary>
    private void PulseGiftBox(int index)
    {
        var pulse = GiftBoxImages[index].Get<Animator>();
        pulse.Speed = 1 / Slowness;
        pulse.Restart();
        this.RunAfterAnimatorPlayback(pulse, () =>
        {
            if (_animationStage == EndOfChapterGiftAnimationStage.GiftBoxesPulsing)
            {
                pulse.Stop();
                PulseGiftBox(_random.NextExcept(GiftBoxImages.Length, index));
            }
        });
    }

    /// <summary>The box that the player chose has no say in this.</summary>
    private GiftBox DrawGift()
    {
        var gift = _isLevelOneGift
            ? EconomyLookup.GenerateLevelOneRandomGiftBox(GiftRandom.Value)
            : EconomyLookup.GenerateRandomGiftBox(GiftRandom.Value).WithOnlyActivatedBoosters(CurrentApplication.PlayerService);
        // A draw without gifts is repeated, since PrepareGiftsPanel rejects a count of 0.
        return gift.Gifts.Length > 0 ? gift : DrawGift();
    }

    /// <summary>Shows a cell for each gift: up to two in one row, more in two rows of which the first is the longer.</summary>
    private SceneObject[] PrepareGiftsPanel(int giftCount)
    {
        if (giftCount < 1 || giftCount > GiftItems.Length)
        {
            throw new ArgumentException($"Gift types must be between 1 and 6 (actual: {giftCount})");
        }

        // Counts of 1 to 6 split into 1+0, 2+0, 2+1, 2+2, 3+2 and 3+3.
        var inSecondRow = giftCount > 2 ? giftCount / 2 : 0;
        foreach (var (row, count) in new[] { giftCount - inSecondRow, inSecondRow }.Index())
        {
            RowGiftsPanels[row].IsActive = count > 0;
            foreach (var (column, cell) in RowGiftsPanels[row].Children.Index())
            {
                // This also runs for a row with count 0 and switches off its cells, so none left
                // from an earlier gift gets into the result.
                cell.IsActive = column < count;
                SetGiftItemAmountText(cell, null);
            }
        }

        // GiftItems runs through the first row and then the second, so the first gift meets the
        // first visible cell.
        return Array.FindAll(GiftItems, cell => cell.IsActive);
    }

    private IEnumerable<Wait> CreateGiftsAndMoveThemToPlace(GiftBox giftBox, Vector2 source)
    {
        EnterStage(EndOfChapterGiftAnimationStage.CreateGiftsAndMoveThemToPlace);
        AudioManager.Play(AudioClips.FireworksEffect);
        var stars = ShowEffect(GiftStarsEffect, source);
        foreach (var (gift, cell) in giftBox.Gifts.Zip(PrepareGiftsPanel(giftBox.Gifts.Length)))
        {
            var divider = 1f;
            // Pieces fly one at a time; the next is created when the one before has landed.
            for (var landed = 1; landed <= gift.Quantity; landed++)
            {
                var piece = CreateGiftImage(gift);
                var target = cell.Children[0].WorldPosition;
                var duration = MoveGiftToPlaceAnimationDuration / divider * Slowness;
                ShowEffect(GiftPopEffect, source);
                for (var time = World.FrameTime; time < duration; time += World.FrameTime)
                {
                    piece.WorldPosition = Vector2.Lerp(source, target, EasingFunction.EaseOutQuart(0, 1, time / duration));
                    yield return Wait.NextFrame;
                }

                // The loop ends before the progress reaches 1, so the exact place is set here.
                piece.WorldPosition = target;
                // The first piece stays as the picture of the cell; later ones disappear into the
                // count.
                if (landed > 1)
                {
                    piece.Destroy();
                }

                SetGiftItemAmountText(cell, landed);
                divider += divider < MoveGiftAnimationTimeMaxDivider ? 0.3f : 0;
            }
        }

        // Paying comes before Finished, because from that stage on Close can leave the view.
        CurrentApplication.PlayerService.AddGift(giftBox);
        foreach (var particles in stars.FindAllBelow<ParticleSystem>())
        {
            // Without the loop the stars run out by themselves instead of vanishing at once.
            particles.Loop = false;
        }

        EnterStage(EndOfChapterGiftAnimationStage.Finished);
    }

    private SceneObject CreateGiftImage(Gift gift)
    {
        // The booster type serves as an index, so BoosterSprites must keep the order of the enum's
        // values, and a booster gift must have a type.
        var picture = gift.Type switch
        {
            GiftType.Coin => Art.Coin,
            GiftType.Life => Art.Heart,
            GiftType.Booster => CommonResources.BoosterSprites[(int)gift.BoosterType!],
            _ => throw new ArgumentOutOfRangeException(nameof(gift)),
        };
        var image = Kit.Picture(picture, GiftImageSize).Named($"Gift Image ({gift})");
        Content.Add(image);
        return image;
    }

    private SceneObject ShowEffect(Func<SceneObject> template, Vector2 position)
    {
        _fireworks.Add(template().ShowEffectAt(position, _isSlow));
        return _fireworks[^1];
    }
}
