/*
 * Turns one band into pieces to paint and tells how high its edge stands at a given x. The edge is
 * sampled once per whole x, and EdgeAt and Lowest read those samples; y grows downwards, so the
 * largest height is the lowest. Props are queued first, then Paint yields the body, the surface
 * lines and the props, back to front.
 */
using static Quorvel.MapMaker.Svg;

namespace Quorvel.MapMaker;

/// <summary>A band as it is laid on the map: its edge, and the props that stand on it.</summary>
internal sealed class Layer(string id, Band band, Vector2[] edge)
{
    private readonly float[] _heights = [.. Enumerable.Range(0, (int)Width + 1).Select(x => HeightOf(edge, x))];

    public Band Band => band;

    public bool IsWater => band.Finish == Finish.Water;

    public float Lowest => _heights.Max();

    public PriorityQueue<Piece, float> Props { get; } = new();

    public float EdgeAt(float x) => _heights[(int)Math.Clamp(x, 0, Width)];

    /// <summary>The band down to <paramref name="bottom"/>, where a nearer one covers it, and then its props.</summary>
    public IEnumerable<Piece> Paint(float bottom)
    {
        var top = _heights.Min();
        var outline = Line([new(edge[0].X, bottom), .. edge, new(edge[^1].X, bottom)]);
        var rim = band.Edge == Edge.Torn || IsWater
            ? Stroke(id, Paper, 17, drop: 1)
            : Stroke(id, Mix(band.Colour, Paper, 0.45f), 5);
        var shadow = Shadow(id, band.Edge == Edge.Torn ? 20 : 6, drop: -2, spread: 1.3f);
        // The fill is drawn last and hides the shadow and rim below the edge. The widest shadow
        // stroke is 20 + 25 * 1.3 = 52.5, reaching about 28 above the edge, within the margin of
        // 40.
        yield return new(
            top - 40,
            bottom + 20,
            $"{shadow}{rim}<use href=\"#{id}\" fill=\"url(#{id}-tone)\" y=\"1\"/>",
            $"<path id=\"{id}\" d=\"{outline}\"/>",
            $"<linearGradient id=\"{id}-tone\" x2=\"0\" y2=\"1\"><stop stop-color=\"{Mix(band.Colour, Paper, 0.08f)}\"/>"
            + $"<stop offset=\"1\" stop-color=\"{Deepen(band.Colour)}\"/></linearGradient>");
        yield return new(top, bottom + 20, string.Concat(Lines(top, bottom)), $"<path id=\"{id}-edge\" d=\"{Line(edge)}\"/>");
        // Dequeuing empties the queue, so a second enumeration yields no props.
        while (Props.TryDequeue(out var prop, out _))
        {
            yield return prop;
        }
    }

    private static float HeightOf(Vector2[] edge, float x)
    {
        // The edge must begin at or left of 0 and end right of the map, or an index falls outside
        // it. Earlier points all lie at or left of x, so the divisor below stays above zero even
        // at upright walls.
        var next = Array.FindIndex(edge, point => point.X > x);
        var (from, to) = (edge[next - 1], edge[next]);
        return float.Lerp(from.Y, to.Y, (x - from.X) / (to.X - from.X));
    }

    private IEnumerable<string> Lines(float top, float bottom)
    {
        var line = $"{id}-edge";
        return band.Finish switch
        {
            Finish.Stitches => [Stroke(line, Paper, 3.5f, 0.55f, drop: 22, "14 13")],
            Finish.Furrows => Every(52, drop => Stroke(line, Ink, 20, 0.07f, drop)),
            Finish.Strata => Every(58, drop =>
                $"<path d=\"M0 {Lowest + drop - 40:0}H{Width}v{8 + drop % 17}H0z\" fill=\"{Paper}\" fill-opacity=\".13\"/>"),
            Finish.Seedlings => Every(44, drop => Stroke(line, "#2f7d32", 11, 0.3f, drop, "2 24")),
            Finish.Ripples or Finish.Water =>
                Every(62, drop => Stroke(line, Paper, 4, IsWater ? 0.45f : 0.25f, drop, $"{60 + drop % 70} {90 + drop % 170}")),
            _ => [],
        };

        // A band 200 high with a gap of 62 gets rows at 62, 124 and 186.
        IEnumerable<string> Every(int gap, Func<int, string> stroke) =>
            Enumerable.Range(1, (int)((bottom - top) / gap)).Select(row => stroke(row * gap));
    }
}
