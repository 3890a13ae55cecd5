/*
 * Tells the player about returned lives, with a different text when the lives are full; Intialize
 * sets that text and is called right after navigating here.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>The notice that lives came back while the player was away.</summary>
public sealed class GiftLivesView : OverlayView
{
    private const string LivesRewardText = "RewardLivesText";
    private const string AllLivesRewardText = "AllLivesRewardText";

    public Text RewardText = null!;

    public override float? ShowingOverlayAnimationDurationOverride => AnimationConstants.SlowerShowingOverlayAnimationDuration;

    public void Intialize()
    {
        // Compares the player's present total, not the number of lives just returned.
        var isFull = CurrentApplication.PlayerService.GetPlayer().Lives >= SantaClaus.MaxLifeReplenishCount;
        RewardText.Value = CurrentApplication.LocalizationService.GetValue(isFull ? AllLivesRewardText : LivesRewardText);
    }
}
