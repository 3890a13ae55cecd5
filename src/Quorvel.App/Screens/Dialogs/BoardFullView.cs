namespace Nimbrasoft.Quorvel.App.Screens;

public sealed class BoardFullView : DialogView
{
    public void Initialize(BoosterType[] usableBoosterTypes, bool boardIsFull) { }
}
