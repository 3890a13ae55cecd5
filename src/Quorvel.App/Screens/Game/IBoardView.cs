namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>A view with a board on it. The game space and the grid share their origin.</summary>
public interface IBoardView
{
    Func<SceneObject> GetTileTemplate();

    /// <summary>The parent of the tiles.</summary>
    SceneObject GetGameSpace();

    /// <summary>The grid of the blank cells.</summary>
    GridLayout GetTilesGridLayout();
}
