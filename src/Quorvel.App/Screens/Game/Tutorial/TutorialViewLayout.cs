/*
 * Builds the tutorial dialog and fills in the view's public fields on the way, which the view
 * needs before its first change of state. The words and the done page share one area; the done
 * parts start hidden, and the view swaps the two by activating objects. Closing the dialog
 * navigates back, so it ends the tutorial through the view's OnNavigatedFrom.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Tutorial;

internal static class TutorialViewLayout
{
    // Each step has the same room, so that the board stands still when the buttons take the place of the words.
    public static SceneObject Build(TutorialView view)
    {
        view.TileTemplate = TileLayout.Template;
        var dialog = Kit.Dialog(
            "TutorialTitle",
            view.NavigateBack,
            Board(view),
            new SceneObject("Words").Sized(Theme.ContentWidth, 38).Containing(
                Instructions().As(out view.TutorialInstructionsText),
                Kit.Label("TutorialDoneText", Theme.ContentWidth, 9, 5).Bold()
                    .Docked(Anchor.Top)
                    .Hidden()
                    .As(out view.TutorialDoneText),
                Kit.Button("LetsPlayButton", "LetsPlayText", view.OnLetsPlay, width: 54)
                    .At(0, 2)
                    .Hidden()
                    .As(out view.LetsPlayButton),
                Kit.Button("TryAgainButton", "TryAgainText", view.OnTryAgain, Theme.Desk, width: 54)
                    .Docked(Anchor.Bottom)
                    .Hidden()
                    .As(out view.TryAgainButton)));
        // The dialog makes its close button itself, so it is looked up by name. The name comes
        // from the field, so renaming the field breaks the lookup, and First throws if nothing
        // matches. The input handler needs the button's area to keep touches there from counting
        // as swipes.
        view.CloseButton = dialog.SelfAndDescendants().First(item => item.Name == nameof(view.CloseButton));
        return dialog;
    }

    // The cells take up a good three quarters of the grid. The middle one stays empty throughout, and holds the arrow.
    private static SceneObject Board(TutorialView view) => new SceneObject("Board").Sized(62).Containing(
        new SceneObject("TilesGrid").Sized(80).With(new GridLayout(), out view.TilesGridLayout),
        Kit.Layer("GameSpace").As(out view.GameSpace),
        new SceneObject("ArrowImageContainer", Arrow().As(out view.ArrowImage)).As(out view.ArrowImageContainer));

    /// <summary>
    /// The clip moves the arrow along X only; the view turns the container around it, so at -90 the
    /// same movement runs downwards. The arrow fades in by 0.2 s, glides from -4 to 4 and has faded
    /// out at 1.2 s, which hides the jump back when the loop restarts.
    /// </summary>
    private static SceneObject Arrow()
    {
        var arrow = Kit.Picture(Art.At("game/swipe-arrow"), 16).Named("ArrowImage");
        return arrow.With(new Animator(new Clip(1.2f, loops: true)
            .MoveX(arrow, (0, -4), (0.3f, -4), (0.85f, 3), (1.2f, 4, Curve.Out))
            .Fade(arrow, (0, 0), (0.2f, 1), (1, 1), (1.2f, 0))));
    }

    /// <summary>
    /// Both captions sit in one column, so the view hides them together through a single field.
    /// </summary>
    private static SceneObject Instructions() => Kit.Column(
        3, Kit.Caption("TutorialInstructionsText", 5).Bold(), Kit.Caption("TutorialMergeText", 4.2f).Inked(Theme.FadedInk));
}
