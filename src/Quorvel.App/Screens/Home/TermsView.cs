namespace Nimbrasoft.Quorvel.App.Screens;

public sealed class TermsView : OverlayView
{
}
