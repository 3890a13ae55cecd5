/*
 * Supplies the flame's looks, speeds and landing spot to CellBoosterAnimationHandler, which runs
 * the stages and calls these members as it needs them.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>The flame flies in under a paper ball and burns it to ash.</summary>
public sealed class FireBoosterAnimationHandler(
    GameView owner, GameInputHandler inputHandler, SceneObject?[] boardTiles, SceneObject[] blankBoardTiles)
    : CellBoosterAnimationHandler(owner, inputHandler, boardTiles, blankBoardTiles)
{
    protected override string SoundEffect => AudioClips.FireBoosterEffect;

    protected override (float Arrival, float Peak) SpinSpeeds => (600, 1700);

    protected override float LandingWidth => 1;

    protected override SceneObject CreateFlyer() => FireLayout.Flyer(Owner.CommonResources.BoosterSprites[(int)BoosterType.Fire]);

    /// <summary>
    /// Ends a sixth of the cell's height below its middle: 3 units for a cell of 18.
    /// </summary>
    protected override Vector2 LandingPath(SceneObject blank, float progress) => Vector2.Lerp(
        Center, blank.WorldPosition - Vector2.UnitY * blank.Size.Y / 6, EasingFunction.EaseInOutQuart(0, 1, progress));

    /// <summary>
    /// The returned object must carry an Animator, since the base class ends the stage by its time;
    /// the ash just plays beside it.
    /// </summary>
    protected override SceneObject CreateClearing(int cell)
    {
        ShowAtCell(Owner.PaperTileBurnAshParticleEffect(), cell);
        return Owner.BurningPaperTemplate().Named("Burning Tile");
    }
}
