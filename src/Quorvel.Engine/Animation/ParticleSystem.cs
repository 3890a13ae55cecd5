using System.Runtime.InteropServices;

namespace Nimbrasoft.Quorvel.Engine.Animation;

/// <summary>Throws particles out of its object's rectangle each time the object is shown. Lengths are units, times seconds.</summary>
public sealed class ParticleSystem(ParticleMaterial material) : Graphic, IAnimated
{
    private const float GrowingShare = 0.1f;
    private const float FadingShare = 0.3f;

    private readonly List<Particle> _particles = [];
    private Random _random = null!;
    private float _time;
    private float _owed;

    public ParticleMaterial Material { get; set; } = material;

    public float SimulationSpeed { get; set; } = 1;

    /// <summary>The stream goes on beyond <see cref="Duration"/>.</summary>
    public bool Loop { get; set; }

    /// <summary>How many particles appear at once at the start.</summary>
    public int Burst { get; init; }

    /// <summary>How many particles follow in each second of <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = 1;

    public Spread Lifetime { get; init; } = 1;

    public Spread Speed { get; init; }

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public Spread Direction { get; init; } = (0, 360);

    public Spread Size { get; init; } = 2;

    /// <summary>The size at the end of a particle's life, as a multiple of that at its start.</summary>
    public float EndScale { get; init; } = 1;

    /// <summary>Degrees per second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Turns per second about an axis in the screen, as a falling scrap of paper makes them.</summary>
    public Spread Flutter { get; init; }

    /// <summary>Downward acceleration; negative for what rises.</summary>
    public float Gravity { get; init; }

    /// <summary>Speed falls as e^(-Drag × t).</summary>
    public float Drag { get; init; }

    public int Count => _particles.Count;

    void IAnimated.Advance(float seconds)
    {
        seconds *= SimulationSpeed;
        _owed += Loop || _time < Duration ? Rate * seconds : 0;
        _time += seconds;
        for (; _owed >= 1; _owed--)
        {
            Emit();
        }

        var damping = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - Vector2.UnitY * Gravity * seconds) * damping;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    internal override void OnAttached()
    {
        _random = World.CreateRandom();
        SceneObject.IsUnbounded = true;
        SceneObject.ForgetBounds();
    }

    // Particles belong to the moment: a likeness of their object has none.
    internal override Graphic Copy() => new ParticleSystem(Material) { Enabled = false };

    internal override void Draw(Painter painter)
    {
        var picture = Material.Picture;
        var extent = (picture.Size + 2 * picture.Bleed) / picture.Size.X;
        if (Count == 0 || painter.Pictures.Get(picture, extent * Size.Max * painter.PixelScale, isSteady: false) is not { } texture)
        {
            return;
        }

        var (toWindow, opacity) = painter.Placement;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var life = particle.Age / particle.Lifetime;
            var size = particle.Size * float.Lerp(1, EndScale, life) * Math.Min(1, life / GrowingShare);
            var local = Matrix3x2.CreateScale(size, size * MathF.Cos(MathF.Tau * particle.Flutter * particle.Age))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle));
            local.Translation = particle.Position;
            painter.Place(local * toWindow, opacity * Color.A * Math.Min(1, (1 - life) / FadingShare));
            painter.Quad(texture, new Box(-extent / 2, extent), new Box(0, 0, 1, 1), particle.Color);
        }
    }

    protected override void OnActivated()
    {
        _particles.Clear();
        (_time, _owed) = (0, Burst);
    }

    private void Emit()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction.Draw(_random)));
        var (area, colors) = (SceneObject.Rect, Material.Colors);
        _particles.Add(new Particle
        {
            Position = area.Min + area.Size * new Vector2(_random.NextSingle(), _random.NextSingle()),
            Velocity = new Vector2(cos, sin) * Speed.Draw(_random),
            Color = colors.Length == 0 ? Color.White : colors[_random.Next(colors.Length)],
            Lifetime = Lifetime.Draw(_random),
            Size = Size.Draw(_random),
            Angle = Spin == default ? 0 : 360 * _random.NextSingle(),
            Spin = Spin.Draw(_random),
            Flutter = Flutter.Draw(_random),
        });
    }

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public Color Color;
        public float Age, Lifetime, Size, Angle, Spin, Flutter;
    }
}
