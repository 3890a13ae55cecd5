/*
 * Adapts the shared game input to the tutorial: touches on the close button are left out of
 * swiping, and each swipe goes to the view, whose answer tells whether the script was waiting for
 * it.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Tutorial;

public sealed class TutorialInputHandler(TutorialView owner) : BaseGameInputHandler<TutorialView>(owner)
{
    protected override Box[] GetIgnoreTouchAreasInGame() => [Owner.CloseButton.GetScreenRect()];

    protected override Box[] GetIgnoreTouchAreasWhenBottomPaperDialogShown() => [];

    protected override bool MoveUp() => Owner.MoveUp();

    protected override bool MoveDown() => Owner.MoveDown();

    protected override bool MoveLeft() => Owner.MoveLeft();

    protected override bool MoveRight() => Owner.MoveRight();
}
