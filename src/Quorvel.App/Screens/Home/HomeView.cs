/*
 * Sends the player on from the title screen and moves its floating circles on each frame. The
 * layout fills FloatingCircles, and a circle and its speed belong together by index.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>The title screen.</summary>
public sealed class HomeView : SceneView, ICustomBackNavigable
{
    private static readonly float[] CircleSpeeds = [0.4f, 0.4f, 0.4f, 0.5f, 0.6f];

    /// <summary>
    /// The slots stay null until the layout sets them, so each speed needs a circle there before
    /// the first frame.
    /// </summary>
    public FloatingCircle[] FloatingCircles { get; } = new FloatingCircle[CircleSpeeds.Length];

    public void OnStartGame() => NavigateToView<MapView>();

    public void OnShowTerms() => NavigateToView<TermsView>();

    /// <summary>Tells of the lives that came back while the player was away.</summary>
    public void OnReplenishLives(int replenishLives)
    {
        // Zero or fewer returned lives bring up no notice.
        if (replenishLives > 0)
        {
            NavigateToView<GiftLivesView>().Intialize();
        }
    }

    public void OnBackNavigationRequested() => NavigateToView<ExitAppView>();

    protected override void OnFrame()
    {
        for (var i = 0; i < FloatingCircles.Length; i++)
        {
            FloatingCircles[i].FollowChain(CircleSpeeds[i]);
        }
    }
}
