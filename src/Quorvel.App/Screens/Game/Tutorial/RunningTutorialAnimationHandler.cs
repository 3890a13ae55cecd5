/*
 * Binds the shared running-game animation to the tutorial's view and input handler; it adds no
 * behaviour and only passes its arguments on.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Tutorial;

public sealed class RunningTutorialAnimationHandler(
    TutorialView owner,
    TutorialInputHandler inputHandler,
    SceneObject[] blankBoardTiles,
    SceneObject?[] boardTiles,
    float tileSize)
    : BaseRunningGameAnimationHandler<TutorialView, TutorialInputHandler>(
        owner, inputHandler, blankBoardTiles, boardTiles, tileSize);
