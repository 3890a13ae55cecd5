/*
 * Fills an overlay with the look, name, description and count of one booster. It changes no stock
 * itself: OK only navigates back, after which the callback that GameView passed when it opened the
 * dialog grants the booster.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>Announces the booster that a level brings. Whoever opens it grants the booster when it is left.</summary>
public sealed class GiftBoosterView : OverlayView
{
    public Text BoosterName = null!;
    public Text BoosterDescription = null!;
    public Image BoosterLargerImage = null!;
    public Image BoosterSmallerImage = null!;
    public Text BoosterAmount = null!;

    public override float? ShowingOverlayAnimationDurationOverride => AnimationConstants.SlowerShowingOverlayAnimationDuration;

    public void Initialize(Booster booster)
    {
        var look = new BoosterLook(booster.Type, CommonResources, CurrentApplication.LocalizationService);
        // Sets the large picture and the name together, so only the small picture needs the sprite
        // separately.
        look.Show(BoosterLargerImage, BoosterName);
        BoosterSmallerImage.Picture = look.Sprite;
        BoosterAmount.Value = $"{booster.Count}";
        BoosterDescription.Value = look.Detail();
    }

    public void OnOKClicked() => NavigateBack();
}
