/*
 * Binds the shared board state handling to the tutorial and passes no target tile, since the
 * script and not a level target decides the end.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Tutorial;

public sealed class TutorialStateHandler(
    TutorialView owner,
    TutorialInputHandler inputHandler,
    BoardTileFactory<TutorialView> boardTileFactory,
    SceneObject?[] boardTiles)
    : BaseGameStateHandler<TutorialView, TutorialInputHandler>(
        owner, inputHandler, boardTileFactory, boardTiles, targetTile: null);
