/*
 * Carries the booster concerned, as a base for more specific events.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

public class BoosterEventArgs(Booster booster) : EventArgs
{
    public Booster Booster => booster;
}
