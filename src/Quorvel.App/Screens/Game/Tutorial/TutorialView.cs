namespace Nimbrasoft.Quorvel.App.Screens.Game.Tutorial;

public sealed class TutorialView : OverlayView
{
}
