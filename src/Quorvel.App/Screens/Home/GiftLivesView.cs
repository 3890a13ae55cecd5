namespace Nimbrasoft.Quorvel.App.Screens;

public sealed class GiftLivesView : OverlayView
{
}
