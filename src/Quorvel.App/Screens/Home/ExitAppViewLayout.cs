/*
 * Builds the quit dialog without a close action, so the player answers with yes, which quits, or
 * no, which navigates back.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

internal static class ExitAppViewLayout
{
    public static SceneObject Build(ExitAppView view) => Kit.Dialog(
        "ExitAppTitle",
        onClose: null,
        Kit.Picture(Art.At("notices/goodbye"), 44),
        Kit.Caption("ExitAppText"),
        Kit.YesNo(view.OnExit, view.NavigateBack));
}
