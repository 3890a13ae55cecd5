namespace Nimbrasoft.Quorvel.App.Screens;

public sealed class LevelExtendView : DialogView
{
    public void SetPrice(int price) { }
}
