/*
 * Creates one tag per booster type, shows the player's stock on the tags and puts a confirmation
 * panel on the bottom paper of the game screen. OnStart builds the tags and finds the GameView
 * above, which the tap and panel code relies on. A tap runs through BoosterTagButtonClick to
 * ApplyBooster or BuyBooster, depending on the count. At most one confirmation panel is held at a
 * time. Its events are passed on as BoosterApplied and BoosterSelected, and its Disabled event
 * leads to its removal.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>The bar of the four boosters. A tap on one leads to using it or, when none is left, to buying it.</summary>
public sealed class BoostersPanel : CustomControlBehavior
{
    public SceneObject ContentPanel = null!;
    public Func<SceneObject> BoosterTagButtonTemplate = null!;
    public Func<SceneObject> BoosterConfirmationPanelTemplate = null!;

    private BoosterTagButton[] _tagButtons = [];
    private GameView _gameView = null!;
    private BoosterConfirmationPanel? _boosterConfirmationPanel;
    private Booster? _selectedBooster;

    public event EventHandler<BoosterSelectedEventArgs>? BoosterSelected;

    public event EventHandler<BoosterAppliedEventArgs>? BoosterApplied;

    public bool IsEnabled
    {
        get;
        set
        {
            // The value is stored before the tags are refreshed, so a tag that reads IsEnabled
            // during the refresh gets the new one.
            field = value;
            Array.ForEach(_tagButtons, tag => tag.RefreshIsEnabled());
        }
    } = true;

    /// <summary>The Use button of the open confirmation panel.</summary>
    public bool IsUseEnabled
    {
        // Reads as false while no confirmation panel is open, and setting it then has no effect.
        get => _boosterConfirmationPanel is { IsUseEnabled: true };
        set => _boosterConfirmationPanel?.IsUseEnabled = value;
    }

    /// <summary>The boosters whose tags pulse. Null switches them all off.</summary>
    public BoosterType[]? HighlightedBoosters
    {
        get => [.. _tagButtons.Where(tag => tag.IsHighlighted).Select(tag => tag.BoosterType)];
        // Tags that the array does not name are switched off, so a new array replaces the old
        // choice. With null, the comparison of null with true gives false for each tag.
        set => Array.ForEach(_tagButtons, tag => tag.IsHighlighted = value?.Contains(tag.BoosterType) == true);
    }

    /// <summary>Shows the player's stock, and celebrates a booster that has just been given.</summary>
    public void Refresh(Booster? awardedBooster, bool keepHighlight) => WhenStarted(() =>
    {
        var inventory = CurrentApplication.PlayerService.GetPlayer().Inventory ?? [];
        foreach (var tag in _tagButtons)
        {
            // A type that is missing from the inventory gets count 0 and isOwned false, so a tap
            // on its tag leads to buying.
            var isOwned = inventory.TryGetValue(tag.BoosterType.ToString(), out var count);
            tag.Booster = new Booster(tag.BoosterType, count, isOwned);
            // This can only switch a highlight off: a tag that does not pulse stays that way even
            // when keepHighlight is true.
            tag.IsHighlighted &= keepHighlight;
            if (awardedBooster?.Type == tag.BoosterType)
            {
                tag.AnimateAwardBooster();
            }
        }
    });

    public void BoosterTagButtonClick(Booster booster, Image boosterImage)
    {
        // Taps are dropped unless a game is running and its board is at rest.
        if (!_gameView.CanShowBottomPaper)
        {
            return;
        }

        if (booster.Count > 0)
        {
            ApplyBooster(booster, boosterImage);
        }
        else
        {
            BuyBooster(booster);
        }
    }

    public void BuyBooster(Booster booster)
    {
        // The balance is held against the cheapest pack. With packs at 30 and 80 and a balance of
        // 50 the menu opens, and the menu itself checks the dearer pack. Min throws if the booster
        // has no packs.
        var cheapest = EconomyLookup.GetBoosterPriceOption(booster.Type.ToString()).Min(pack => pack.Price);
        if (CurrentApplication.PlayerPreferences.Player.Coins < cheapest)
        {
            ViewManager.ShowDialog<InsufficientCoinsView>(dialog => BuyOnReturnIf(dialog.DialogResult == DialogResult.Yes));
            return;
        }

        ViewManager.ShowDialog<BuyBoosterMenuView>(dialog => BuyOnReturnIf(dialog.DialogResult == DialogResult.None))
            .Initialize(booster.Type);

        // Runs the whole purchase again once the player is back on this view, so the balance is
        // read afresh. A purchase closes the menu with Yes, which does not match None and so ends
        // the loop.
        void BuyOnReturnIf(bool isStillWanted)
        {
            if (isStillWanted)
            {
                ViewManager.RunOnReturnToView(() => BuyBooster(booster));
            }
        }
    }

    /// <summary>Rolls the paper out with the booster's confirmation panel on it.</summary>
    public void ApplyBooster(Booster booster, Image boosterImage)
    {
        // The old panel has to go before the new one is added, because its removal also switches
        // off all children of the bottom paper.
        DestroyBoosterConfirmationPanel();
        var sceneObject = BoosterConfirmationPanelTemplate().Named(nameof(BoosterConfirmationPanel));
        _gameView.BottomPaperContent.Add(sceneObject);
        var panel = _boosterConfirmationPanel = sceneObject.Get<BoosterConfirmationPanel>();
        panel.Initialize(booster, boosterImage, _gameView.CanUseBooster(booster.Type));
        panel.BoosterApplied += OnBoosterApplied;
        panel.BoosterConfirmedOrClosed += OnBoosterConfirmedOrClosed;
        panel.Disabled += OnPanelDisabled;

        _selectedBooster = booster;
        BoosterSelected?.Invoke(this, new BoosterSelectedEventArgs(booster, hasEnded: false));
        _gameView.ShowBottomPaperDialog = true;
    }

    public void DestroyBoosterConfirmationPanel()
    {
        // Does nothing without a panel, so the callers need not check.
        if (_boosterConfirmationPanel is not { } panel)
        {
            return;
        }

        // The field is cleared and the handlers are removed before the object is destroyed and the
        // paper switched off. A Disabled event raised by either step therefore cannot lead back
        // into this method.
        _boosterConfirmationPanel = null;
        panel.BoosterApplied -= OnBoosterApplied;
        panel.BoosterConfirmedOrClosed -= OnBoosterConfirmedOrClosed;
        panel.Disabled -= OnPanelDisabled;
        panel.SceneObject.Destroy();
        _gameView.SwitchBottomPaperOff();
    }

    protected override void OnStart()
    {
        _tagButtons = [.. Enum.GetValues<BoosterType>().Select(CreateTagButton)];
        _gameView = SceneObject.FindAbove<GameView>()!;

        // The stock grows in the buy dialog, and by the bundles of the store too.
        _gameView.NavigatedTo += (_, _) => Refresh(null, keepHighlight: true);
        base.OnStart();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ContentPanel.DestroyChildren();
        DestroyBoosterConfirmationPanel();
    }

    private BoosterTagButton CreateTagButton(BoosterType type)
    {
        ContentPanel.Add(BoosterTagButtonTemplate().Named($"Booster ({type})").Bind(out BoosterTagButton tag));
        tag.BoosterType = type;
        return tag;
    }

    private void OnBoosterApplied(object? sender, BoosterAppliedEventArgs e)
    {
        // Using a booster ends the pulsing of all tags. The sender is passed on unchanged, whereas
        // BoosterSelected names this bar as its sender.
        HighlightedBoosters = null;
        BoosterApplied?.Invoke(sender, e);
    }

    private void OnBoosterConfirmedOrClosed(object? sender, DialogResultEventArgs e)
    {
        // Only starts to roll the paper up. The panel stays until it is disabled, and
        // OnPanelDisabled then destroys it.
        _gameView.ShowBottomPaperDialog = false;
        // Listeners get the booster that ApplyBooster stored, so the field may be cleared only
        // after the event.
        BoosterSelected?.Invoke(this, new BoosterSelectedEventArgs(_selectedBooster!, hasEnded: true));
        _selectedBooster = null;
    }

    private void OnPanelDisabled(object? sender, EventArgs e) => DestroyBoosterConfirmationPanel();
}
