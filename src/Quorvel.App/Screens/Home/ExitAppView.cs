namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>Asks whether to quit the game.</summary>
public sealed class ExitAppView : OverlayView
{
    public override bool AllowDefaultBackNavigation => false;

    public void OnExit() => CurrentApplication.Quit();
}
