namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>Ready-made cheer. Each effect plays whenever its object is shown.</summary>
public static class Effects
{
    /// <summary>Scraps of paper thrown up from a point, which flutter down.</summary>
    public static SceneObject Confetti(int count = 60, float speed = 110) => new SceneObject("Confetti").With(
        Scraps(Art.Confetti, count, speed, size: (2, 3.4f)), Scraps(Art.Streamer, count / 4, speed, size: (3.5f, 5.5f)));

    /// <summary>A ring of sparks that flies out to about the given radius.</summary>
    public static SceneObject Sparks(float radius, int count = 16, ParticleMaterial? material = null) => new SceneObject("Sparks").With(
        new ParticleSystem(material ?? new ParticleMaterial(Art.Spark, Theme.Reward, Theme.Lemon, Color.White))
        {
            Burst = count,
            Lifetime = (0.5f, 0.9f),
            Speed = (radius * 2.5f, radius * 4.5f),
            Drag = 4,
            Size = (2.4f, 4.6f),
            EndScale = 0.4f,
            Spin = (-180, 180),
        });

    /// <summary>A four-pointed star that twinkles once a second.</summary>
    public static SceneObject Sparkle(float size = 6)
    {
        var star = Kit.Picture(Art.Spark, size, Theme.Reward).Containing(Kit.Picture(Art.Spark, size / 2));
        var twinkle = new Clip(1, loops: true)
            .Scale(star, (0, 0), (0.35f, 1), (0.85f, 0))
            .Turn(star, (0, 0), (1, -90, Curve.Linear));
        return new SceneObject("Sparkle", star).Floating().With(new Animator(twinkle));
    }

    /// <summary>A slowly turning sunburst to put behind a prize.</summary>
    public static SceneObject Rays(float size, Color? color = null)
    {
        var rays = Kit.Picture(Art.Rays, size, color ?? Theme.Reward).Named("Rays").Floating();
        return rays.With(new Animator(new Clip(30, loops: true).Turn(rays, (0, 0), (30, -360, Curve.Linear))));
    }

    /// <summary>A paper circle with the control points of its path, from the middle of the screen. Its view moves it.</summary>
    public static SceneObject Circle(out FloatingCircle floating, float size, Color color, params (float X, float Y)[] path)
    {
        SceneObject[] points = [.. path.Select(point => new SceneObject("Point").At(point.X, point.Y))];
        var circle = Kit.Picture(Art.Circle, size, color).At(path[0].X, path[0].Y);
        floating = new FloatingCircle(circle, points);
        return new SceneObject("Floating Circle", [.. points, circle]);
    }

    private static ParticleSystem Scraps(Picture picture, int count, float speed, Spread size) =>
        new(new ParticleMaterial(picture, Theme.Festive))
        {
            Burst = count,
            Lifetime = (1.5f, 2.4f),
            Speed = (speed * 0.3f, speed),
            Direction = (-10, 190),
            Gravity = 55,
            Drag = 2.2f,
            Size = size,
            Spin = (-240, 240),
            Flutter = (0.6f, 2),
        };
}
