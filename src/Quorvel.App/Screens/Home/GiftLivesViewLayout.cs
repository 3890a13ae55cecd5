/*
 * Builds the welcome-back dialog, whose close action and button both navigate back; the paragraph
 * is bound to the view, which writes its text in Intialize.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

internal static class GiftLivesViewLayout
{
    public static SceneObject Build(GiftLivesView view) => Kit.Dialog(
        "WelcomeBackTitle",
        view.NavigateBack,
        Kit.Picture(Art.At("notices/lives-letter"), 50).Containing(Effects.Sparkle().At(-17, -6), Effects.Sparkle(5).At(15, 3)),
        Kit.Paragraph("RewardText").Bind(out view.RewardText),
        Kit.Button("OkButton", "OkText", view.NavigateBack));
}
