/*
 * Shows the moves left and keeps its state in the scene objects themselves: the count in the text,
 * the warning in the image's activity, the beat in the animator. Turning the warning on or off
 * also switches the beat, which can be switched separately as well.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>The number of moves left, which turns into a beating warning on the last ones.</summary>
public sealed class MovesCounter : Component
{
    public SceneObject LastMovesContainer = null!;
    public Text MovesCountText = null!;
    public SceneObject LastMovesLeftImage = null!;

    /// <summary>None on a level without a limit.</summary>
    public long? MovesLeft
    {
        // Null is written as an empty text, which does not parse and so reads back as null.
        get => long.TryParse(MovesCountText.Value, out var moves) ? moves : null;
        set => MovesCountText.Value = $"{value}";
    }

    public bool WarnLastMoves
    {
        get => LastMovesLeftImage.IsActive;
        set
        {
            // Repeating the present value leaves a beat that was paused through
            // AnimateWarnLastMoves paused.
            if (value != WarnLastMoves)
            {
                LastMovesLeftImage.IsActive = value;
                MovesCountText.Color = value ? Color.White : Theme.Ink;
                AnimateWarnLastMoves = value;
            }
        }
    }

    public bool AnimateWarnLastMoves
    {
        get => WarningAnimator.Enabled;
        set
        {
            if (value != AnimateWarnLastMoves)
            {
                ResetWarnLastMovesAnimationTime();
                WarningAnimator.Enabled = value;
            }
        }
    }

    public Animator WarningAnimator => LastMovesContainer.Get<Animator>();

    public void ResetWarnLastMovesAnimationTime() => WarningAnimator.Rebind();
}
