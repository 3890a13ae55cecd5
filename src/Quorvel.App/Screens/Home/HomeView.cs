namespace Nimbrasoft.Quorvel.App.Screens;

public sealed class HomeView : SceneView
{
    public void OnShowTerms() { }

    public void OnReplenishLives(int replenishLives) { }
}
