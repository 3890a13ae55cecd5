namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>A tile, whose first child is its artwork.</summary>
public sealed class Tile : CustomControlBehavior
{
    public Image TileImage => SceneObject.Children[0].Find<Image>() ?? SceneObject.Children[0].Children[0].Get<Image>();
}
