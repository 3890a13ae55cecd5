/*
 * Carries the direction of a move to event subscribers, fixed at construction.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

public sealed class MoveEventArgs(Move direction) : EventArgs
{
    public Move Direction => direction;
}
