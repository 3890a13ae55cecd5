namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>The swirl, which opens into a whirlwind that the tiles can be seen through.</summary>
internal static class LuckySwirlLayout
{
    private static readonly Color[] Colors = [Theme.Violet, Theme.Pink, Theme.Reward];

    public static SceneObject Flyer(Picture sprite)
    {
        var emblem = FlyerLayout.Part(sprite);
        var whirl = FlyerLayout.Part(Art.At("boosters/whirl"), 1.2f);
        var leaves = new SceneObject("Leaves").Hidden().With(
            Blown(new ParticleMaterial(Art.At("boosters/clover")), rate: 9),
            Blown(new ParticleMaterial(Art.Spark, Colors), rate: 26));

        // The flyer swells from its 1st second to its 4th and shrinks until its 7th; the emblem stays the eye of the storm.
        var clip = new Clip(7)
            .Scale(emblem, (1, 1), (2.2f, 0.3f), (4, 0.2f), (5.8f, 0.3f), (7, 1))
            .Fade(whirl, (1, 0), (1.7f, 1), (6.3f, 1), (7, 0))
            .Switch(leaves, (0, false), (1.4f, true));
        return new SceneObject("Lucky Swirl Booster Image", leaves, FlyerLayout.Rotor(whirl, emblem)).With(new Animator(clip));
    }

    /// <summary>A twinkle on a tile that has come to rest.</summary>
    public static SceneObject Arrival() => Effects.Sparks(radius: 5, count: 6, new ParticleMaterial(Art.Spark, Colors));

    private static ParticleSystem Blown(ParticleMaterial material, float rate) => new(material)
    {
        Rate = rate,
        Duration = 4.2f,
        Lifetime = (1, 1.5f),
        Speed = (8, 13),
        Size = (0.8f, 1.4f),
        Spin = (-540, -180),
    };
}
