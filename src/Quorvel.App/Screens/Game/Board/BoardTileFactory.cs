/*
 * Binds a TileFactory to one board: a tile takes the local position of the blank tile at its cell
 * index, and is attached to the game space before that position is set.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Makes tiles on the cells of a board.</summary>
public sealed class BoardTileFactory<T>(T owner, SceneObject[] blankBoardTiles, float tileSize) : Decorator<T>(owner)
    where T : View, IBoardView
{
    private readonly TileFactory _tileFactory = new(
        tileSize, owner.GetTileTemplate(), owner.CommonResources, attachAction: tile => tile.SetParent(owner.GetGameSpace()));

    public SceneObject CreateTile(int boardIndex, int value, bool supportsSelection, string? namePostfix = null) =>
        _tileFactory.CreateTile(value, supportsSelection, blankBoardTiles[boardIndex].LocalPosition, namePostfix);
}
