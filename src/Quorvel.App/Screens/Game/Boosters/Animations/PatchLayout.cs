namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>The patch in flight, and on its hole.</summary>
internal static class PatchLayout
{
    private const float MendDuration = 0.6f;

    private static readonly Color Cloth = Color.FromRgb(0x35a05c);
    private static readonly Color[] Threads = [Cloth, Theme.Lime, Theme.Stop, Theme.Reward];

    public static Picture Sprite => Art.Boosters[(int)BoosterType.Patch];

    public static SceneObject Flyer(Picture sprite) => FlyerLayout.Spinner(
        "Patch Booster Image",
        sprite,
        Cloth,
        FlyerLayout.Spray(new ParticleMaterial(Art.Streamer, Threads), rate: 24, size: (2.4f, 4), gravity: 22),
        FlyerLayout.Spray(new ParticleMaterial(Art.Icon("close"), Threads), rate: 24, size: (1.8f, 2.8f), gravity: 22));

    /// <summary>The cloth is slapped on and pulled straight, turns into paper with a seam, and the seam fades.</summary>
    public static SceneObject TilePatch()
    {
        var seam = FlyerLayout.Part(Art.At("boosters/patch-seam"), 0.96f);
        var cloth = FlyerLayout.Part(Sprite);
        var puff = new SceneObject("Puff").Hidden().With(new ParticleSystem(new ParticleMaterial(Art.Spark, Threads))
        {
            Burst = 22,
            Lifetime = (0.35f, 0.48f),
            Speed = (70, 115),
            Drag = 5,
            Size = (2.6f, 4.6f),
            EndScale = 0.5f,
            Spin = (-180, 180),
        });

        // The cloth begins as large as the flying patch has landed. Its picture is tilted by 8 degrees.
        var clip = new Clip(MendDuration)
            .Scale(cloth, (0, 1.59f), (0.1f, 1.08f, Curve.In), (0.17f, 1.24f), (0.26f, 1.16f), (0.4f, 0.9f))
            .Turn(cloth, (0, 0), (0.14f, -8))
            .Fade(cloth, (0.26f, 1), (0.38f, 0))
            .Switch(puff, (0, false), (0.1f, true))
            .Fade(seam, (0.48f, 1), (MendDuration, 0));
        return new SceneObject("TilePatch", puff, seam, cloth).With(new Animator(clip));
    }
}
