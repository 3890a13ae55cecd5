/*
 * Builds the welcome dialog with no close handler, matching TermsView's empty back handler; the
 * links open pages, and only the accept button reaches OnAccept.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

internal static class TermsViewLayout
{
    public static SceneObject Build(TermsView view) => Kit.Dialog(
        "WelcomeTitle",
        onClose: null,
        Kit.Picture(Art.At("notices/terms"), 44),
        Kit.Caption("AcceptTermsText"),
        Kit.Column(
            0,
            Kit.Link("TermsButton", "ReadTermsText", view.OnTermsClicked),
            Kit.Link("PrivacyButton", "ReadPrivacyText", view.OnPrivacyPolicyClicked)),
        Kit.Button("AcceptButton", "AcceptText", view.OnAccept));
}
