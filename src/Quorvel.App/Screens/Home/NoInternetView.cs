namespace Nimbrasoft.Quorvel.App.Screens;

public sealed class NoInternetView : OverlayView
{
}
