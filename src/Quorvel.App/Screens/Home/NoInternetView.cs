namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>The notice that the coin store needs a network.</summary>
public sealed class NoInternetView : OverlayView
{
    public void OkClicked() => NavigateBack();
}
