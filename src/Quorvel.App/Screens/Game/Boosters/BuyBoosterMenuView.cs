/*
 * Fills the buy buttons with the packs of one booster and takes the player from a pack through a
 * confirmation to the purchase. Initialize must run before any option is clicked, as it loads the
 * price list that the clicks index. BuyBooster remembers the pack and opens the popup, and
 * OnYesClick buys the remembered pack and closes the dialog. Meanwhile a timer that renews itself
 * moves a sparkle between the rows.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>Sells packs of one booster for coins. It answers Yes when one was bought.</summary>
public sealed class BuyBoosterMenuView : DialogView
{
    private const float SparkleInterval = 1;

    public Image ConfirmationBoosterImage = null!;
    public Text ConfirmationCoinAmount = null!;
    public Text ConfirmationBoosterCount = null!;
    public Button[] BuyOptions = null!;
    public Func<SceneObject> BoosterBuyOptionTemplate = null!;
    public SceneObject ConfirmationPopup = null!;

    private readonly List<SceneObject> _coinSparkles = [];
    private Random _random = null!;
    /// <summary>
    /// The first tick switches this row off and then picks a different one, so at least two rows
    /// must exist by then.
    /// </summary>
    private int _currentSparkleIndex = 1;
    private BoosterType _boosterType;
    private IReadOnlyList<(int Quantity, int Price)> _boosterCountPriceMapping = [];
    private (int Quantity, int Price) _selectedBooster;

    /// <summary>
    /// Made anew at each access, so it follows the current _boosterType.
    /// </summary>
    private BoosterLook Look => new(_boosterType, CommonResources, CurrentApplication.LocalizationService);

    public void Initialize(BoosterType boosterType)
    {
        // Rows of an earlier opening must go first, or the new ones would be added beside them.
        Destroy();
        _boosterType = boosterType;
        _random = World.CreateRandom();
        _boosterCountPriceMapping = EconomyLookup.GetBoosterPriceOption(boosterType.ToString());
        // Zip stops at the shorter side: with three buttons, a fourth pack would not be shown.
        // Button and pack share their position, which is why a click can pass a fixed index.
        foreach (var (button, pack) in BuyOptions.Zip(_boosterCountPriceMapping))
        {
            button.SceneObject.Add(BoosterBuyOptionTemplate().Bind(out BoosterBuyOption row));
            Look.Show(row.BoosterImage, row.BoosterName);
            row.BoosterCount.Value = $"{pack.Quantity}";
            row.BoosterPrice.Value = $"{pack.Price}";
            _coinSparkles.Add(row.Sparkle);
        }

        ChangeSparkleAnimation();
    }

    public void BuyOption1Click() => BuyBooster(0);

    public void BuyOption2Click() => BuyBooster(1);

    public void BuyOption3Click() => BuyBooster(2);

    /// <summary>Asks whether to buy the pack, or offers the store when the coins do not suffice.</summary>
    public void BuyBooster(int index)
    {
        var pack = _boosterCountPriceMapping[index];
        // A balance equal to the price is enough: 50 coins buy a pack for 50.
        if (PlayerPreferences.Player.Coins < pack.Price)
        {
            ShowDialog<InsufficientCoinsView>(dialog =>
            {
                if (dialog.DialogResult == DialogResult.Yes)
                {
                    ViewManager.RunOnReturnToView(() => NavigateToView<BuyBoosterMenuView>());
                }
            });
            return;
        }

        // Kept for OnYesClick, which gets no argument that tells it the pack.
        _selectedBooster = pack;
        ConfirmationCoinAmount.Value = $"{pack.Price}";
        ConfirmationBoosterCount.Value = $"{pack.Quantity}";
        ConfirmationBoosterImage.Picture = Look.Sprite;
        ConfirmationPopup.IsActive = true;
    }

    public void OnYesClick()
    {
        var (quantity, price) = _selectedBooster;
        CurrentApplication.PlayerService.BuyVirtualBooster(ViewManager.ActiveView?.Name, $"{_boosterType}", quantity, price);
        // Yes tells the opener that a booster was bought, so BoostersPanel does not open the menu
        // again.
        CloseDialog(DialogResult.Yes);
    }

    /// <summary>
    /// Only the popup closes. The list of packs stays open for another choice.
    /// </summary>
    public void OnNoClick() => ConfirmationPopup.IsActive = false;

    /// <summary>Clears away what the previous opening left.</summary>
    public void Destroy()
    {
        ConfirmationPopup.IsActive = false;
        // The sparkles belong to the rows destroyed next, so the list must not keep them.
        _coinSparkles.Clear();
        Array.ForEach(BuyOptions, button => button.SceneObject.DestroyChildren());
    }

    /// <summary>Moves the sparkle to another pack once a second, for as long as the dialog is shown.</summary>
    public void ChangeSparkleAnimation() => this.RunAfter(SparkleInterval, () =>
    {
        // With three rows and index 1, row 1 goes dark and row 0 or 2 lights up.
        _coinSparkles[_currentSparkleIndex].IsActive = false;
        _currentSparkleIndex = _random.NextExcept(_coinSparkles.Count, _currentSparkleIndex);
        _coinSparkles[_currentSparkleIndex].IsActive = true;
        // Each run schedules just the next one, so the chain lasts only as long as the callbacks
        // are run.
        ChangeSparkleAnimation();
    });
}
