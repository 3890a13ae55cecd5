/*
 * Builds the dialog and hands its yes/no pair to the view, which subscribes to it on start.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

internal static class InsufficientCoinsViewLayout
{
    public static SceneObject Build(InsufficientCoinsView view) => Kit.Dialog(
        "InsufficientCoinsTitle",
        view.NavigateBack,
        Kit.Picture(Art.At("notices/empty-purse"), 46),
        Kit.Caption("InsufficientCoinsText"),
        Kit.YesNo(out view.YesNoPopup));
}
