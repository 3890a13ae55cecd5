/*
 * Names the stages of a press, which Touch pairs with a position.
 */
namespace Nimbrasoft.Quorvel.Engine.Scene;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}
