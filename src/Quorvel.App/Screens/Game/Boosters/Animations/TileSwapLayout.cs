namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>The swap icon, taken apart into its arrows and the two cards in its middle, and the marks on the chosen tiles.</summary>
internal static class TileSwapLayout
{
    private const float TurnsPerSecond = 2;

    /// <summary>Those of the two arrows and their cards.</summary>
    private static readonly Color[] Colors = [Theme.Blue, Color.FromRgb(0xe2641c)];

    public static SceneObject Icon()
    {
        var lines = FlyerLayout.Part(Art.At("boosters/speed-lines"), 1.25f, Theme.Blue).Faded(0);
        var arrows = FlyerLayout.Rotor(lines, FlyerLayout.Part(Art.At("boosters/swap-arrows")));
        var first = FlyerLayout.Part(Art.At("boosters/swap-card-1"), 0.432f, x: -0.193f, y: 0.19f).Turned(9);
        var second = FlyerLayout.Part(Art.At("boosters/swap-card-2"), 0.432f, x: 0.204f, y: -0.194f).Turned(-8);
        var middle = Kit.Layer("Middle", first, second);

        // Speeding up evenly to the rapid turn and slowing down from it covers half of that turn's angle.
        const float speed = -360 * TurnsPerSecond;
        var rotateUp = new Clip(3)
            .Turn(arrows, (0, 0), (3, speed * 3 / 2, Curve.In))
            .Turn(middle, (0, 0), (3, speed * 3 / 2, Curve.In))
            .Scale(middle, (1.5f, 1), (2.5f, 0))
            .Fade(lines, (1.8f, 0), (3, 0.7f));
        var rapid = new Clip(1 / TurnsPerSecond, loops: true).Turn(arrows, (0, 0), (1 / TurnsPerSecond, -360, Curve.Linear));
        var showMiddle = new Clip(2)
            .Turn(arrows, (0, 0), (2, speed, Curve.Out))
            .Turn(middle, (0, 0), (2, speed, Curve.Out))
            .Scale(middle, (0.1f, 0), (0.9f, 1, Curve.Overshoot))
            .Fade(lines, (0, 0.7f), (0.6f, 0));
        return new SceneObject("TileSwap", middle, arrows).With(new Animator
        {
            [TileSwapBoosterAnimationHandler.RotateUpAndHideMiddleOfTileSwapIconAnimationState] = rotateUp,
            [TileSwapBoosterAnimationHandler.RapidRotateTileSwapIconAnimationState] = rapid,
            [TileSwapBoosterAnimationHandler.ShowMiddleOfTileSwapIconAnimationState] = showMiddle,
        });
    }

    /// <summary>A ring in the colour of one of the arrows, which closes in on a tile and bursts as that rises.</summary>
    public static SceneObject Lift(int arrow)
    {
        var ring = FlyerLayout.Part(Art.At("boosters/speed-lines"), 1.7f, Colors[arrow]);
        var sparks = Effects.Sparks(radius: 13, count: 14, new ParticleMaterial(Art.Spark, Colors[arrow], Theme.Reward)).Hidden();
        var clip = new Clip(1.1f)
            .Turn(ring, (0, 0), (1.1f, -600, Curve.Linear))
            .Scale(ring, (0, 1.7f), (0.6f, 0.95f, Curve.Out), (1.1f, 1.5f, Curve.In))
            .Fade(ring, (0, 0), (0.25f, 1), (0.8f, 1), (1.1f, 0))
            .Switch(sparks, (0, false), (0.7f, true));
        return new SceneObject("Lift", ring, sparks).With(new Animator(clip));
    }

    public static SceneObject Arrival() =>
        Effects.Sparks(radius: 11, count: 20, new ParticleMaterial(Art.Starlet, [.. Colors, Theme.Reward]));
}
