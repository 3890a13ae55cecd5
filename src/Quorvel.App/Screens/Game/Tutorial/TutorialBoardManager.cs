/*
 * Supplies the tutorial's board size from the grid the layout has already sized, so rows and
 * columns do not affect it.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Tutorial;

public sealed class TutorialBoardManager(TutorialView owner, Random random, int rows, int columns)
    : BaseGameBoardManager<TutorialView>(owner, random, rows, columns)
{
    protected override Vector2 SetupBoard(int rows, int columns) => Owner.TilesGridLayout.SceneObject.Size;
}
