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

    /// <summary>Bursts from behind the edges of the enlarged winning tile.</summary>
    public static SceneObject Celebration() => new(
        "TargetEnlargedParticleEffect",
        [
            .. new[] { (X: -22, Y: 20), (X: 22, Y: 20), (X: -22, Y: -16), (X: 22, Y: -16) }.SelectMany(corner => new[]
            {
                Effects.Confetti(count: 34, speed: 105).At(corner.X, corner.Y),
                Effects.Sparks(radius: 22, count: 12).At(corner.X, corner.Y),
            }),
        ]);

    /// <summary>Quick, because on the moves counter it has a sixth of a second.</summary>
    public static SceneObject Firework() => new SceneObject("BonusTileAppearanceParticleEffect").With(new ParticleSystem(FireworkMaterials[0])
    {
        Burst = 16,
        Lifetime = (0.4f, 0.8f),
        Speed = (70, 115),
        Drag = 6.5f,
        Gravity = 25,
        Size = (2.4f, 4),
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
}
