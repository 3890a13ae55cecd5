/*
 * Builds the question without a close handler, so the answer comes through the yes/no pair handed
 * to the view.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

internal static class LostLivesViewLayout
{
    public static SceneObject Build(LostLivesView view) => Kit.Dialog(
        "LeaveLevelTitle",
        onClose: null,
        Kit.Picture(Art.At("items/broken-heart"), 32),
        Kit.Caption("LeaveLevelText"),
        Kit.YesNo(out view.YesNoPopup));
}
