/*
 * Builds one chapter of the map as a stack of land layers with a stretch of road, and turns it
 * into drawable pieces. The constructor does all the random work in a fixed order: it cuts the
 * bands from the bottom up, sets the gates or the castle and the tape, and then lets the planter
 * fill in the props. LayerAt answers which layer shows at a point, and Paint afterwards returns
 * the pieces from back to front. Y grows downwards, so the road runs from a large Y at its start
 * to a small one at its end.
 */
using static Quorvel.MapMaker.Svg;

namespace Quorvel.MapMaker;

/// <summary>One landscape, cut out, planted and ready to be painted with its stretch of the road.</summary>
internal sealed class Chapter
{
    private const float RoadWidth = 62;

    /// <summary>
    /// Moves a gate 40 down from the road point it belongs to.
    /// </summary>
    private static readonly Vector2 _gateOffset = new(0, 40);

    private readonly Landscape _landscape;
    /// <summary>
    /// In order from bottom to top. Index 0 is an extra point below the chapter; the course itself
    /// starts at index 1.
    /// </summary>
    private readonly List<Vector2> _road;

    public Chapter(Landscape landscape, int index, Planter planter)
    {
        var isLast = index == MapRoad.Chapters - 1;
        _landscape = landscape;
        _road = MapRoad.Course(index).ConvertAll(FromCanvas);
        // The first chapter reaches down to the full height and the last one up to 0; elsewhere
        // the ends of the road are the borders. Both are read before the extra point is inserted,
        // which would otherwise become _road[0].
        Bottom = index == 0 ? Height : _road[0].Y;
        Top = isLast ? 0 : _road[^1].Y;
        // Lets the road start 20 below the border in the middle of the width, so that it does not
        // begin in plain sight at the chapter's edge.
        _road.Insert(0, new(Width / 2, Bottom + 20));

        // Seeded by the chapter's index, so a chapter looks the same on every run. The scissors,
        // the tape and the planter share this one generator: an added or removed draw changes all
        // that come after it.
        var random = new Random(index);
        var scissors = new Scissors(random);
        // The height that a depth of 1 stands for. A chapter 980 high whose depths add up to 9.8
        // has a unit of 100, and a band of depth 0.8 gets 80.
        var (y, unit) = (Bottom, (Bottom - Top) / landscape.Bands.Sum(band => band.Depth));
        foreach (var band in landscape.Bands)
        {
            // Y becomes the upper edge of this band and, at the same time, the lower limit from
            // which the next, farther one is measured.
            y -= band.Depth * unit;
            // A band that ends at the top of the canvas is raised to -100, so its uneven edge
            // cannot leave a gap there. The test is for less than 1, not 0, because repeated
            // subtraction of floats seldom ends exactly on 0.
            var height = new Vector2(0, y < 1 ? -100 : y);
            Layers.Add(new($"{landscape.Name}-{Layers.Count}", band, [.. scissors.Cut(band.Edge).Select(p => p + height)]));
        }

        if (index == 0)
        {
            // Only the first chapter needs a gate at its start; each later one begins where the
            // chapter before it has put its closing gate.
            Overlays.Add(planter.Put("gate", _road[1] + _gateOffset));
        }

        Overlays.Add(isLast ? planter.Put("star-castle", _road[^1]) : planter.Put("gate", _road[^1] + _gateOffset));
        // Two strips of tape sit on the edge of the farthest layer, near the left and right sides.
        // The last chapter has none, as nothing joins on above it.
        foreach (var x in isLast ? [] : new[] { 130, 870 })
        {
            Overlays.Add(planter.Put("tape", new(x, Layers[^1].EdgeAt(x)), random.Next(55, 125)));
        }

        // Comes last, when the layers, gates and tape are in place, because the planter is handed
        // this very chapter to work with.
        planter.Plant(this, landscape.Plantings, random);
    }

    public float Top { get; }

    public float Bottom { get; }

    /// <summary>From near to far.</summary>
    public List<Layer> Layers { get; } = [];

    /// <summary>What lies over the land and the road.</summary>
    public List<Piece> Overlays { get; } = [];

    /// <summary>
    /// Finds the nearest layer whose edge is at or above the point. With edges at 900, 800 and 700,
    /// a point at Y 850 is in the second layer. The result is null above all edges, and the search
    /// depends on the layers being ordered from near to far.
    /// </summary>
    public Layer? LayerAt(Vector2 point) => Layers.Find(layer => layer.EdgeAt(point.X) <= point.Y);

    /// <summary>
    /// The order is the painting order: the farthest layer first, so nearer ones cover its foot,
    /// then the road, the bridges over it and the overlays on top. Each layer reaches 9 below the
    /// lowest point of the nearer layer's edge, which leaves no gap between them. The index is used
    /// before Reverse, while it still matches Layers.
    /// </summary>
    public IEnumerable<Piece> Paint() =>
    [
        .. Layers.Select((layer, index) => layer.Paint(index == 0 ? Bottom + 90 : Layers[index - 1].Lowest + 9))
            .Reverse().SelectMany(pieces => pieces),
        Road(),
        .. Bridges(),
        .. Overlays,
    ];

    private Piece Road()
    {
        var id = $"{_landscape.Name}-road";
        // The paper strip is 12 wider than the road, so 6 of it shows on either side: 74 against
        // 62.
        var verge = Shadow(id, RoadWidth + 10, drop: 5) + Stroke(id, Paper, RoadWidth + 12);
        return Along(id, _road, verge + Stroke(id, _landscape.Road, RoadWidth), Stroke(id, Paper, 4.5f, 0.9f, dashes: "13 15"));
    }

    /// <summary>
    /// Gathers consecutive road points over water into spans and gives one bridge for each span
    /// once the road is back on dry land.
    /// </summary>
    private IEnumerable<Piece> Bridges()
    {
        var span = new List<Vector2>();
        foreach (var point in _road)
        {
            // The points 46 above and below are tested as well, so a bridge starts before the road
            // meets the water and ends after it has left it.
            if (new[] { -46, 0, 46 }.Any(aside => LayerAt(point + new Vector2(0, aside)) is { IsWater: true }))
            {
                span.Add(point);
            }
            else if (span.Count > 0)
            {
                // The rounded height of the closing point tells apart the bridges of one chapter.
                var id = $"{_landscape.Name}-bridge-{point.Y:0}";
                var deck = Shadow(id, 90, drop: 9) + Stroke(id, "#5f3d2e", 108, dashes: "12 60") + Stroke(id, "#5f3d2e", 92);
                // The dry point that ends the span is included, so the deck rests on land and even
                // a single wet point gives a line. The spread copies the points, which makes it
                // fine to clear the span afterwards.
                yield return Along(id, [.. span, point], deck + Stroke(id, "#c9935a", 78, dashes: "20 4"));
                span.Clear();
            }
        }
    }

    /// <summary>
    /// Expects a line that runs upwards, so its last point gives the top and its first the bottom.
    /// The margin of 80 leaves room for the strokes: the widest, at 108, reaches 54 to each side.
    /// The path is defined once under the id and the strokes refer to it.
    /// </summary>
    private static Piece Along(string id, List<Vector2> line, string squareEnded, string roundEnded = "") => new(
        line[^1].Y - 80,
        line[0].Y + 80,
        $"<g stroke-linecap=\"butt\">{squareEnded}</g>{roundEnded}",
        $"<path id=\"{id}\" d=\"{Line(line)}\"/>");
}
