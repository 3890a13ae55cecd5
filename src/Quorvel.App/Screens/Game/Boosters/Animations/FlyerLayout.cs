namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>The pieces that the boosters' animations have in common.</summary>
internal static class FlyerLayout
{
    public const string RotorName = "Rotor";

    public static SceneObject Rotor(params ReadOnlySpan<SceneObject> children) => Kit.Layer(RotorName, children);

    /// <summary>A picture whose width is a multiple of its parent's, whatever size that is given later.</summary>
    public static SceneObject Part(Picture picture, float width = 1, Color? tint = null, float x = 0, float y = 0)
    {
        var part = Kit.Surface(picture, 0, 0, tint);
        var (middle, half) = (Anchor.Center + new Vector2(x, y), picture.Size / picture.Size.X * width / 2);
        (part.AnchorMin, part.AnchorMax) = (middle - half, middle + half);
        return part;
    }

    /// <summary>A booster that glows, draws speed lines and throws things off while it spins, from its 1st second to its 3rd.</summary>
    public static SceneObject Spinner(string name, Picture sprite, Color color, params ReadOnlySpan<Component> particles)
    {
        var glow = Part(Art.Glow, 2.6f, color);
        var lines = Part(Art.At("boosters/speed-lines"), 1.5f, color);
        var spray = new SceneObject("Spray").Sized(6).With(particles).Hidden();
        var clip = new Clip(4)
            .Fade(glow, (0.4f, 0), (2, 1), (3.6f, 0))
            .Fade(lines, (0.8f, 0), (1.5f, 1), (2.6f, 1), (3.05f, 0))
            .Scale(lines, (0.8f, 0.75f), (2, 1.12f), (3.05f, 0.8f))
            .Switch(spray, (0, false), (0.7f, true));
        return new SceneObject(name, glow, spray, Rotor(lines, Part(sprite))).With(new Animator(clip));
    }

    /// <summary>A stream in all directions that lasts as long as a <see cref="Spinner"/> spins.</summary>
    public static ParticleSystem Spray(ParticleMaterial material, float rate, Spread size, float gravity) => new(material)
    {
        Rate = rate,
        Duration = 2.2f,
        Lifetime = (0.6f, 1),
        Speed = (28, 52),
        Drag = 1.8f,
        Gravity = gravity,
        Size = size,
        EndScale = 0.5f,
        Spin = (-360, 360),
    };
}
