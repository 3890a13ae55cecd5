namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>Offers lives for coins, and asks once more before it buys. Yes means that lives were bought.</summary>
public sealed class BuyLivesMenuView : DialogView
{
    private const string LivesTextKey = "LivesText";
    private const string LifeTextKey = "LifeText";

    private static readonly IReadOnlyList<(int Lives, int Price)> Offers = EconomyLookup.LivesPriceOptions;

    public SceneObject[] PopupHeartImages = new SceneObject[Offers.Count];
    public Animator[] HeartImages = new Animator[Offers.Count];
    public SceneObject[] Sparkles = new SceneObject[Offers.Count];
    public SceneObject Popup = null!;
    public Text CoinAmountText = null!;
    public SceneObject CloseButton = null!;
    public SceneObject BackButton = null!;
    public SceneObject BuyOptions = null!;
    public Text LivesText = null!;

    private int? _optionSelected;

    public void OnBuyLivesClick(int option)
    {
        if (!CheckCoins(option))
        {
            return;
        }

        Select(option);
        LivesText.Value = CurrentApplication.LocalizationService.GetValue(option == 0 ? LifeTextKey : LivesTextKey);
        CoinAmountText.Value = $"{Offers[option].Price}";
    }

    public void OnYesClick()
    {
        // An answer of the backend may have lowered the coins since the offer was chosen.
        if (_optionSelected is { } option && CheckCoins(option))
        {
            CurrentApplication.PlayerService.BuyLives(ViewManager.ActiveView?.Name, Offers[option].Price, Offers[option].Lives);
            CloseDialog(DialogResult.Yes);
        }
    }

    public void OnNoClick() => Select(null);

    public void OnNavigateToStoreView() => NavigateToView<StoreView>();

    public override void OnNavigatedTo(NavigationContext navigationContext)
    {
        base.OnNavigatedTo(navigationContext);
        Select(null);
        Array.ForEach(HeartImages, heart => heart.Stop());
        Array.ForEach(Sparkles, sparkle => sparkle.IsActive = false);
        StartRoutine(DrawAttention(World.CreateRandom()));
    }

    /// <summary>Opens the confirmation for an offer, or without one closes it.</summary>
    private void Select(int? option)
    {
        _optionSelected = option;
        Popup.IsActive = option is not null;
        foreach (var (index, hearts) in PopupHeartImages.Index())
        {
            hearts.IsActive = index == option;
        }
    }

    /// <summary>Whether the player can pay. One who cannot is shown the way to the store, and from there back here.</summary>
    private bool CheckCoins(int option)
    {
        if (CurrentApplication.PlayerService.GetPlayer().Coins >= Offers[option].Price)
        {
            return true;
        }

        ShowDialog<InsufficientCoinsView>(dialog =>
        {
            if (dialog.DialogResult == DialogResult.Yes)
            {
                ViewManager.RunOnReturnToView(() => NavigateToView<BuyLivesMenuView>(), typeof(StoreView));
            }
        });
        return false;
    }

    /// <summary>Each second another heart beats and another one sparkles.</summary>
    private IEnumerable<Wait> DrawAttention(Random random)
    {
        var (heart, sparkle) = (0, Offers.Count - 1);
        while (true)
        {
            yield return Wait.Seconds(1);
            HeartImages[heart].Stop();
            Sparkles[sparkle].IsActive = false;
            (heart, sparkle) = (random.NextExcept(Offers.Count, heart), random.NextExcept(Offers.Count, sparkle));
            HeartImages[heart].Restart();
            Sparkles[sparkle].IsActive = true;
        }
    }
}
