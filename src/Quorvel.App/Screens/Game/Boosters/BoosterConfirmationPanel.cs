/*
 * Shows one booster and reports the player's decision through events. Initialize fills in the view
 * and opens a round, in which either the use or the close click ends it. Use raises BoosterApplied
 * and then BoosterConfirmedOrClosed with Yes; closing raises only the latter, with No. The closed
 * flag, shared by both ways, keeps later clicks from raising them again until the next Initialize.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>Tells what a booster does, or why it cannot be used, and lets the player use it or put it back.</summary>
public sealed class BoosterConfirmationPanel : CustomControlBehavior, IBottomPaperDialogPanel
{
    private const float DisabledAlpha = 0.3f;

    public Image BoosterImage = null!;
    public Text BoosterTitleText = null!;
    public Text BoosterDetailText = null!;
    public Button UseButton = null!;
    public Image CrossImage = null!;

    private Booster _booster = null!;
    private Image _boosterEndImage = null!;
    private bool _isClosed;

    public event EventHandler<BoosterAppliedEventArgs>? BoosterApplied;

    public event EventHandler<DialogResultEventArgs>? BoosterConfirmedOrClosed;

    public event EventHandler? Disabled;

    /// <summary>Stays false for a booster that cannot be used.</summary>
    public bool IsUseEnabled
    {
        // The setter acts only while the button's object is active. Initialize deactivates it for
        // a booster that cannot be used, so setting true afterwards changes nothing.
        get => UseButton.IsActiveAndEnabled;
        set => WhenStarted(() =>
        {
            if (UseButton.SceneObject.IsActive)
            {
                UseButton.Enabled = ImageButton.Enabled = value;
                UseButton.SceneObject.Opacity = value ? 1 : DisabledAlpha;
            }
        });
    }

    private Button ImageButton => BoosterImage.SceneObject.Get<Button>();

    public void Initialize(Booster booster, Image boosterEndImage, bool canUse) => WhenStarted(() =>
    {
        (_booster, _boosterEndImage, _isClosed) = (booster, boosterEndImage, false);
        var look = new BoosterLook(booster.Type, CommonResources, CurrentApplication.LocalizationService);
        look.Show(BoosterImage, BoosterTitleText);
        BoosterDetailText.Value = look.Detail(canUse);
        // The button and the cross exclude each other, and the picture can be clicked only when
        // the button is there.
        UseButton.SceneObject.IsActive = ImageButton.Enabled = canUse;
        CrossImage.SceneObject.IsActive = !canUse;
    });

    public void UseButtonClick()
    {
        if (!_isClosed)
        {
            // Passes on both images, as the animation needs its start here and its end on the tag.
            BoosterApplied?.Invoke(this, new BoosterAppliedEventArgs(_booster, BoosterImage, _boosterEndImage));
            RaiseBoosterConfirmedOrClosed(DialogResult.Yes);
        }
    }

    public void CloseButtonClick() => RaiseBoosterConfirmedOrClosed(DialogResult.No);

    public void Close() => CloseButtonClick();

    public IEnumerable<SceneObject> OverflownObjects() => [BoosterImage.SceneObject];

    public void RaiseBoosterConfirmedOrClosed(DialogResult result)
    {
        if (!_isClosed)
        {
            BoosterConfirmedOrClosed?.Invoke(this, new DialogResultEventArgs(result));
            _isClosed = true;
        }
    }

    protected override void OnDeactivated() => Disabled?.Invoke(this, EventArgs.Empty);
}
