namespace Nimbrasoft.Quorvel.App.Screens;

public sealed class ExitAppView : OverlayView
{
}
