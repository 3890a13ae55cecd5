namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

public sealed class BoosterSelectedEventArgs(Booster booster, bool hasEnded) : BoosterEventArgs(booster)
{
    /// <summary>False when the confirmation panel opens, true when it is closed, used or not.</summary>
    public bool HasEnded => hasEnded;
}
