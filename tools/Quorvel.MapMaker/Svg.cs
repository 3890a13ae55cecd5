namespace Quorvel.MapMaker;

/// <summary>The map as one drawing, with y growing downwards from its top, and the markup to write it in.</summary>
internal static class Svg
{
    public const string Ink = "#2b2440";
    public const string Paper = "#fffaf0";
    public const float Width = MapRoad.Width * Scale;
    public const float Height = MapRoad.Height * Scale;

    private const float Scale = 10;
    private const float ImageHeight = MapRoad.ImageHeight * Scale;

    public static float FromCanvas(float y) => Height - y * Scale;

    public static Vector2 FromCanvas(Vector2 point) => new(point.X * Scale, FromCanvas(point.Y));

    /// <summary>One image of the map. A piece that crosses its border is in both images whole, so no seam shows.</summary>
    public static string Image(int image, IEnumerable<Piece> pieces)
    {
        var top = Height - (image + 1) * ImageHeight;
        var shown = pieces.Where(piece => piece.Bottom > top && piece.Top < top + ImageHeight).ToList();
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Width} {ImageHeight}">
            <!-- Written by Quorvel.MapMaker. -->
            <defs>
            {string.Join('\n', shown.SelectMany(piece => piece.Definitions).Distinct())}
            </defs>
            <g transform="translate(0 -{top})" stroke-linecap="round" stroke-linejoin="round">
            {string.Join('\n', shown.Select(piece => piece.Markup))}
            </g>
            </svg>

            """;
    }

    /// <summary>Path data through the points. They are rounded before the steps are taken, so that no error adds up.</summary>
    public static string Line(IEnumerable<Vector2> points)
    {
        var tenths = points.Select(point => Vector2.Round(point * 10)).ToList();
        var steps = tenths.Zip(tenths.Skip(1), (from, to) => Pair(to - from));
        return $"M{Pair(tenths[0])}l{string.Join(' ', steps)}".Replace(" -", "-");

        static string Pair(Vector2 tenths) => $"{tenths.X / 10:0.#} {tenths.Y / 10:0.#}";
    }

    /// <summary>Draws a defined path as a line, moved down by <paramref name="drop"/>.</summary>
    public static string Stroke(string id, string colour, float width, float opacity = 1, float drop = 0, string dashes = "") =>
        $"<use href=\"#{id}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"{width}\""
        + (opacity < 1 ? $" stroke-opacity=\"{opacity}\"" : "")
        + (drop != 0 ? $" y=\"{drop}\"" : "")
        + (dashes != "" ? $" stroke-dasharray=\"{dashes}\"" : "")
        + "/>";

    /// <summary>A soft shadow along a line, out of translucent strokes: a blur would take many times as long to draw.</summary>
    public static string Shadow(string id, float width, float drop, float spread = 0.8f) =>
        string.Concat(Enumerable.Range(1, 5).Select(step => Stroke(id, Ink, width + step * step * spread, 0.042f, drop)));

    public static string Mix(string colour, string other, float share) => Blend(colour, other, (a, b) => a + (b - a) * share);

    /// <summary>A darker and richer tone of a colour. Mixing in ink would turn the pale ones grey.</summary>
    public static string Deepen(string colour) => Blend(colour, colour, (a, b) => a * (0.72f + 0.25f * b / 255));

    private static string Blend(string first, string second, Func<byte, byte, float> blend)
    {
        var channels = Convert.FromHexString(first[1..]).Zip(Convert.FromHexString(second[1..]), blend);
        return "#" + Convert.ToHexStringLower([.. channels.Select(channel => (byte)channel)]);
    }
}
