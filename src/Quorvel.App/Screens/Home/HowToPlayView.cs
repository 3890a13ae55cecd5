namespace Nimbrasoft.Quorvel.App.Screens;

public sealed class HowToPlayView : OverlayView
{
}
