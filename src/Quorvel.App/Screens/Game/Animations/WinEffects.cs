namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>The particles of a won game.</summary>
internal static class WinEffects
{
    public static readonly ParticleMaterial[] FireworkMaterials =
    [
        new(Art.Spark, Theme.Reward, Theme.Orange),
        new(Art.Starlet, Theme.Stop, Theme.Pink),
        new(Art.Spark, Theme.Blue, Theme.Violet),
        new(Art.Starlet, Theme.Go, Theme.Lime),
        new(Art.Confetti, Theme.Festive),
    ];

    /// <summary>A sunburst behind the enlarged winning tile, and confetti from behind its corners.</summary>
    public static SceneObject Celebration() => new(
        "TargetEnlargedParticleEffect",
        Sunburst(Art.Glow, Color.White, size: 130),
        Sunburst(Art.Rays, Theme.Reward, size: 112),
        Effects.Sparks(radius: 55, count: 40),
        Effects.Confetti(count: 36, speed: 135).At(-20, 18),
        Effects.Confetti(count: 36, speed: 135).At(20, 18),
        Effects.Confetti(count: 28, speed: 115).At(-24, -18),
        Effects.Confetti(count: 28, speed: 115).At(24, -18));

    /// <summary>Quick, because on the moves counter it has a sixth of a second.</summary>
    public static SceneObject Firework() => new SceneObject("BonusTileAppearanceParticleEffect").With(
        new ParticleSystem(FireworkMaterials[0])
        {
            Burst = 18,
            Lifetime = (0.4f, 0.8f),
            Speed = (80, 135),
            Drag = 6.5f,
            Gravity = 25,
            Size = (2.8f, 4.6f),
            EndScale = 0.4f,
            Spin = (-240, 240),
        });

    /// <summary>The gold dust that a bonus tile leaves on its cell.</summary>
    public static SceneObject TakeOff() => new SceneObject("BonusTileMovementParticleEffect").Sized(11).With(
        new ParticleSystem(new ParticleMaterial(Art.Spark, Theme.Reward, Theme.Orange, Theme.Lemon))
        {
            Burst = 12,
            Lifetime = (0.3f, 0.48f),
            Speed = (10, 45),
            Direction = (65, 115),
            Size = (2, 3.6f),
            EndScale = 0.3f,
        });

    private static SceneObject Sunburst(Picture picture, Color color, float size) => new SceneObject("Sunburst").With(
        new ParticleSystem(new ParticleMaterial(picture, color)) { Burst = 1, Lifetime = 1, Size = size, Spin = -30 });
}
