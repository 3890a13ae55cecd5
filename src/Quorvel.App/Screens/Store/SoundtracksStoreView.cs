namespace Nimbrasoft.Quorvel.App.Screens;

public sealed class SoundtracksStoreView : SceneView
{
}
