/*
 * Plays the unrolling or rolling of the bottom paper when ShowBottomPaperDialog changes, reports
 * that value to the board view state whenever Animate runs, and puts the paper away on Dispose.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Rolls the bottom paper out and up.</summary>
public sealed class DialogsAnimationHandler(GameView owner, GameInputHandler inputHandler, SceneObject?[] boardTiles)
    : BaseGameAnimationHandler<GameView, GameInputHandler>(owner, inputHandler, boardTiles)
{
    public const string PaperAwayAnimationState = "PaperAway";
    public const string PaperUnrollAnimationState = "HorizontalPaperUnroll";
    public const string PaperRollAnimationState = "HorizontalPaperRoll";
    public const float PaperUnRollAnimationSpeed = 2;
    public const float PaperRollAnimationSpeed = 3.5f;

    public bool ShowBottomPaperDialog
    {
        get;
        set
        {
            // The value starts as false, so setting false first plays nothing, and repeating a
            // value does not restart a roll under way.
            if (field != value)
            {
                field = value;
                Animator.Speed = Speed(value ? PaperUnRollAnimationSpeed : PaperRollAnimationSpeed);
                Animator.Play(value ? PaperUnrollAnimationState : PaperRollAnimationState);
            }
        }
    }

    private Animator Animator => Owner.BottomPaperDialog.Get<Animator>();

    public override void Animate(BoardViewState boardViewState) =>
        boardViewState.IsBottomPaperDialogShown = ShowBottomPaperDialog;

    public override void Dispose()
    {
        // Goes straight to the animator, past the property, so ShowBottomPaperDialog keeps its
        // last value.
        Animator.Play(PaperAwayAnimationState);
        Owner.SwitchBottomPaperOff();
        base.Dispose();
    }
}
