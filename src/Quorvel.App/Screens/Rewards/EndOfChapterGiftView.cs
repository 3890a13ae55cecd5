namespace Nimbrasoft.Quorvel.App.Screens;

public sealed class EndOfChapterGiftView : OverlayView
{
}
