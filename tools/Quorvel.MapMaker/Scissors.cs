/*
 * Produces the points of an edge lazily, with negative heights above the base line. Cut picks a
 * motif, which Roll repeats along a wavy line, or lets Tear make a ragged one. Motifs measure
 * height upwards and Roll subtracts it. Random numbers are drawn during enumeration, so a result
 * should be enumerated once and kept.
 */
namespace Quorvel.MapMaker;

/// <summary>Cuts the edges of bands: lines from left to right, a little wider than the map, around the height 0.</summary>
internal sealed class Scissors(Random random)
{
    private const float Left = -40;
    private const float Right = Svg.Width + 40;

    /// <summary>
    /// The upper bound of a width is exclusive, so 80 and 81 give a constant width of 80.
    /// </summary>
    public IEnumerable<Vector2> Cut(Edge edge) => edge switch
    {
        Edge.Hills => Roll(62, 80, 81, (_, _) => Curve(5, _ => 0)),
        Edge.Plain => Roll(26, 80, 81, (_, _) => Curve(3, _ => 0)),
        Edge.Dunes => Roll(34, 380, 560, (_, size) => Curve(30, t => Dune(t) * (50 + 50 * size))),
        Edge.Waves => Roll(24, 72, 73, (_, _) => Curve(8, t => -17 * MathF.Sin(t * MathF.PI))),
        Edge.Treetops => Roll(44, 44, 92, (width, _) => Arc(width * 0.4f)),
        Edge.Puffs => Roll(40, 90, 210, (width, _) => Arc(width * 0.36f)),
        Edge.Firs => Roll(44, 36, 58, (width, size) => Fir(width * (1 + size * 0.7f))),
        Edge.Crags => Roll(40, 70, 190, (width, size) => [new(0, 0), new(0.3f + size * 0.3f, width * (0.15f + size * 0.35f))]),
        Edge.Mesas => Roll(22, 170, 330, (_, size) => Mesa(25 + 75 * size)),
        Edge.Roofs => Roll(16, 56, 100, (_, size) => Roof(15 + 70 * size)),
        _ => Tear(),
    };

    /// <summary>
    /// Climbs slowly to 1 at t = 0.7, where both halves meet, then falls steeply to 0.
    /// </summary>
    private static float Dune(float t) => t < 0.7f ? MathF.Pow(t / 0.7f, 1.7f) : MathF.Pow((1 - t) / 0.3f, 1.6f);

    /// <summary>
    /// Stops short of t = 1, where the next motif begins: 5 steps give 0, 0.2, 0.4, 0.6 and 0.8.
    /// </summary>
    private static IEnumerable<Vector2> Curve(int steps, Func<float, float> height) =>
        Enumerable.Range(0, steps).Select(step => (float)step / steps).Select(t => new Vector2(t, height(t)));

    /// <summary>
    /// Curve carries the angle in Y, which becomes a half ellipse: at t = 0.5 the point is (0.5,
    /// height).
    /// </summary>
    private static IEnumerable<Vector2> Arc(float height) =>
        Curve(14, t => t * MathF.PI).Select(p => new Vector2((1 - MathF.Cos(p.Y)) / 2, MathF.Sin(p.Y) * height));

    private static Vector2[] Fir(float height) =>
    [
        new(0, 0), new(0.28f, height * 0.45f), new(0.18f, height * 0.45f), new(0.5f, height),
        new(0.82f, height * 0.45f), new(0.72f, height * 0.45f),
    ];

    private static Vector2[] Mesa(float height) =>
    [
        new(0, 0), new(0.16f, 0), new(0.27f, height * 0.4f), new(0.3f, height),
        new(0.8f, height), new(0.83f, height * 0.45f),
    ];

    /// <summary>
    /// The ridge stands 32 above the eaves or level with them, which makes a flat roof. The last
    /// tenth is a gap between houses.
    /// </summary>
    private Vector2[] Roof(float eaves) =>
        [new(0, 0), new(0, eaves), new(0.5f, eaves + random.Next(2) * 32), new(0.9f, eaves), new(0.9f, 0)];

    /// <summary>Repeats a motif along a rolling line. It is given a width and a size up to 1, and spans x = 0 to 1.</summary>
    private IEnumerable<Vector2> Roll(float swell, int narrowest, int widest, Func<float, float, IEnumerable<Vector2>> motif)
    {
        var (phase, ripple, length) = (random.NextSingle() * MathF.Tau, random.NextSingle() * MathF.Tau, random.Next(130, 200));
        // Starts at or before Left. As a width is always below widest, the last motif begins
        // beyond Right, so the edge spans the whole map.
        for (float x = Left - random.Next(narrowest), width; x < Right + widest; x += width)
        {
            width = random.Next(narrowest, widest);
            foreach (var point in motif(width, random.NextSingle()))
            {
                var across = x + point.X * width;
                // The wave depends on the position on the map and not on the motif, so neighbours
                // join without a step. It stays within 1.3 times the swell.
                var roll = MathF.Sin(across / length + phase) + 0.3f * MathF.Sin(across / length * 2.1f + ripple);
                yield return new(across, roll * swell - point.Y);
            }
        }
    }

    private IEnumerable<Vector2> Tear()
    {
        var slope = random.Next(2) == 0 ? -38 : 38;
        for (var x = Left; x < Right; x += random.Next(7, 22))
        {
            // The middle 120 stays level at 0. Beyond it the sides bend in opposite directions:
            // 264 from the middle, aside is 204 and the sine about 1, giving 38 up on one side and
            // down on the other.
            var aside = Math.Max(0, Math.Abs(x - Svg.Width / 2) - 60);
            var roll = MathF.Sin(aside / 130) * slope * Math.Sign(x - Svg.Width / 2);
            yield return new(x, roll + (aside > 0 ? random.Next(-5, 6) : 0));
        }
    }
}
