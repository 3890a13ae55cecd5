/*
 * Builds the dialog for a board without a possible swipe and hands both captions and the empty
 * booster row to the view, whose Initialize picks one caption and fills the row. There is no close
 * handler, so the player answers with the two buttons.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

internal static class BoardFullViewLayout
{
    public static SceneObject Build(BoardFullView view) => Kit.Dialog(
        "StuckTitle",
        onClose: null,
        Kit.Caption("BoardIsFullText", Theme.HeadingSize).Bold().As(out view.BoardIsFullText),
        Kit.Caption("NoMovesPossibleText", Theme.HeadingSize).Bold().As(out view.NoMovesPossibleText),
        Kit.Caption("BoosterCanHelpText"),
        Kit.Well(Theme.ContentWidth, 22).Containing(Kit.Row(1.5f).As(out view.BoostersContentPanel)),
        Kit.Button("BackToPlayButton", "BackToPlayText", view.OnBackToPlayClick, width: 60),
        Kit.Button("EndLevelButton", "EndLevelText", view.OnEndLevelClick, Theme.Stop, width: 60));
}
