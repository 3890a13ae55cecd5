/*
 * Assembles the flame in flight, the burning ball and its ash from pictures, clips and particles.
 * The parts of the ball are sized as fractions of their parent, so the whole fits the tile it
 * replaces. One clip moves them: BurningPaper lays down the tracks of ball, glow and heap, and
 * each call of Flame adds its own. The ash is a separate object, tied to that clip only by
 * BurnDuration.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>The flame in flight, and the paper ball that it burns.</summary>
internal static class FireLayout
{
    private const float BurnDuration = 1.2f;

    private static readonly Color Ember = Color.FromRgb(0xff7a2f);
    private static readonly Color[] Embers = [Theme.Lemon, Theme.Orange, Ember, Theme.Stop];
    private static readonly Picture Tongue = Art.At("boosters/flame");
    private static readonly Picture Flake = Art.At("fx/flake");

    public static SceneObject Flyer(Picture sprite) => FlyerLayout.Spinner(
        "Fire Booster Image",
        sprite,
        Ember,
        FlyerLayout.Spray(new ParticleMaterial(Tongue, Color.White), rate: 22, size: (1.8f, 3.2f), gravity: -22),
        FlyerLayout.Spray(new ParticleMaterial(Art.Spark, Embers), rate: 45, size: (1.4f, 3), gravity: -12));

    /// <summary>Flames climb the ball and leave it black; it shrivels, and falls to a heap of ash that fades.</summary>
    public static SceneObject BurningPaper()
    {
        var glow = FlyerLayout.Part(Art.Glow, 2, Ember, y: 0.1f);
        var paper = FlyerLayout.Part(Art.At("tiles/paper-ball"));
        var burnt = FlyerLayout.Part(Art.At("boosters/paper-ball-burnt")).Bind(out Image charring);
        var ball = Kit.Layer("Ball", paper, burnt).Pivoted(new Vector2(0.5f, 0.2f));
        var heap = FlyerLayout.Part(Art.At("boosters/ash-heap"), 0.62f, y: -0.22f).Pivoted(Anchor.Bottom);

        // As large as the flying flame, and where that has landed.
        var kindling = FlyerLayout.Part(Art.Boosters[(int)BoosterType.Fire], 0.81f, y: -0.135f).Pivoted(new Vector2(0.5f, 0.15f));

        // The burnt picture lies exactly over the plain one and is uncovered by its fill amount.
        // It is full at 0.55, so the plain paper can vanish then without leaving a gap. Likewise
        // the heap reaches its full size at 0.95, just as the ball's height reaches 0.
        charring.FillAxis = Axis.Vertical;
        var clip = new Clip(BurnDuration)
            .Fade(glow, (0, 0), (0.25f, 0.9f), (0.7f, 0.9f), (1.15f, 0))
            .Scale(kindling, (0, 1), (0.06f, 1.12f), (0.26f, 0, Curve.In))
            .Animate(() => 0, amount => charring.FillAmount = amount, (0.05f, 0), (0.55f, 1, Curve.Linear))
            .Switch(paper, (0, true), (0.55f, false))
            .Turn(ball, (0.1f, 0), (0.25f, 4), (0.4f, -4), (0.55f, 5), (0.7f, -6), (0.9f, 3))
            .ScaleX(ball, (0.4f, 1), (0.75f, 0.78f), (0.95f, 0.5f))
            .ScaleY(ball, (0.4f, 1), (0.75f, 0.75f), (0.95f, 0, Curve.In))
            .Scale(heap, (0.75f, 0), (0.95f, 1, Curve.Out))
            .Fade(heap, (1.05f, 1), (BurnDuration, 0));

        // Later children are drawn over earlier ones, so three flames burn behind the ball and
        // three smaller ones in front. As arguments, the Flame calls have added their tracks
        // before the Animator receives the clip.
        return new SceneObject(
                "BurningPaper",
                glow,
                Flame(clip, x: -0.24f, foot: -0.22f, width: 0.46f, lean: 12, from: 0.06f, to: 0.9f),
                Flame(clip, x: 0.25f, foot: -0.22f, width: 0.5f, lean: -12, from: 0.02f, to: 0.95f),
                Flame(clip, x: 0, foot: -0.3f, width: 0.78f, lean: 0, from: 0.1f, to: 1.05f),
                heap,
                ball,
                Flame(clip, x: -0.2f, foot: -0.34f, width: 0.28f, lean: 8, from: 0.08f, to: 0.78f),
                Flame(clip, x: 0.21f, foot: -0.35f, width: 0.3f, lean: -8, from: 0.12f, to: 0.84f),
                Flame(clip, x: 0, foot: -0.41f, width: 0.33f, lean: 0, from: 0.04f, to: 0.72f),
                kindling)
            .With(new Animator(clip));
    }

    /// <summary>Smoke, flakes and embers. The last of them is gone when the ball is.</summary>
    public static SceneObject Ash() => new SceneObject("Ash").Containing(Kit.Layer("Source").Stretched(3).With(
        Rising(new ParticleMaterial(Art.Glow, Theme.FadedInk.WithAlpha(0.5f)), rate: 16, size: (6, 9), endScale: 1.8f),
        Rising(new ParticleMaterial(Flake, Theme.Ink, Theme.FadedInk), rate: 42, size: (1.2f, 2.4f), endScale: 0.7f),
        Rising(new ParticleMaterial(Art.Spark, Embers), rate: 46, size: (1.4f, 3), endScale: 0.3f)));

    /// <summary>A tongue of flame that shoots up, flickers and dies down between two times of the clip.</summary>
    private static SceneObject Flame(Clip clip, float x, float foot, float width, float lean, float from, float to)
    {
        // Part wants the middle, so half the flame's height is added to its foot: for a picture
        // twice as high as wide, width 0.46 and foot -0.22 give 0.24. The pivot at the bottom lets
        // the flame grow from that foot.
        var flame = FlyerLayout.Part(Tongue, width, x: x, y: foot + width * Tongue.Size.Y / Tongue.Size.X / 2).Pivoted(Anchor.Bottom);
        clip.ScaleX(flame, Spaced(0, 0.9f, 1.05f, 0.9f, 1.05f, 0.9f, 0.85f, 0))
            .ScaleY(flame, Spaced(0, 1.05f, 0.85f, 1.2f, 0.9f, 1.1f, 0.7f, 0))
            .Turn(flame, Spaced(lean, lean + 6, lean - 5, lean + 4, lean - 6, lean + 5, lean));
        return flame;

        // Spreads the values evenly over the flame's time: eight values from 0.06 to 0.9 lie 0.12
        // apart, the seven of the turn 0.14. At least two are needed, as a single one would divide
        // 0 by 0.
        Keyframe[] Spaced(params float[] values) =>
            [.. values.Select((value, index) => new Keyframe(float.Lerp(from, to, index / (values.Length - 1f)), value))];
    }

    /// <summary>
    /// Emission stops after 0.6 seconds and a particle lives 0.6 at most, which adds up to the 1.2
    /// of BurnDuration.
    /// </summary>
    private static ParticleSystem Rising(ParticleMaterial material, float rate, Spread size, float endScale) => new(material)
    {
        Rate = rate,
        Duration = BurnDuration / 2,
        Lifetime = (0.45f, BurnDuration / 2),
        Speed = (14, 38),
        Direction = (55, 125),
        Gravity = -35,
        Size = size,
        EndScale = endScale,
        Spin = (-300, 300),
    };
}
