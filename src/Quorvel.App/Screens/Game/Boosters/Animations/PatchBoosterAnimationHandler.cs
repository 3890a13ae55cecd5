/*
 * Supplies what the cell booster base needs to show a patch flying to a hole: sound, spin speeds,
 * landing size, flyer, path and the object that clears the cell. The base runs the sequence and
 * asks for these; nothing here keeps state between frames.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>The patch jumps onto a hole, is sewn on and becomes paper.</summary>
public sealed class PatchBoosterAnimationHandler(
    GameView owner, GameInputHandler inputHandler, SceneObject?[] boardTiles, SceneObject[] blankBoardTiles)
    : CellBoosterAnimationHandler(owner, inputHandler, boardTiles, blankBoardTiles)
{
    private const float PatchImageToTileScaleMultiplier = 0.6f;
    private static readonly Vector2 JumpDirection = new(0, 30);

    protected override string SoundEffect => AudioClips.PatchBoosterEffect;

    protected override (float Arrival, float Peak) SpinSpeeds => (300, 1000);

    /// <summary>
    /// 1 / 0.6 is about 1.67, so the patch lands wider than 1.
    /// </summary>
    protected override float LandingWidth => 1 / PatchImageToTileScaleMultiplier;

    protected override SceneObject CreateFlyer() => PatchLayout.Flyer(Owner.PatchSprite);

    /// <summary>
    /// The progress is eased before it enters the jump, so the patch starts and lands softly.
    /// </summary>
    protected override Vector2 LandingPath(SceneObject blank, float progress) => AnimationExtensions.CreateJumpAnimation(
        Center, blank.WorldPosition, JumpDirection, EasingFunction.EaseInOutSine(0, 1, progress));

    protected override SceneObject CreateClearing(int cell) => Owner.TilePatchTemplate().Named("Tile Patch");
}
