/*
 * Scatters props over a chapter by trial: Places draws random spots, Settle fits each one to a
 * layer, and Clearance and Crowds reject those too near the road, the stops or other props.
 * Accepted props go to the queue of their layer, or to the overlays of the chapter if they belong
 * in the air. The list of taken boxes is shared by all calls, so Put must come before Plant for
 * its prop to be avoided. The order of the random draws decides the result for a given seed.
 */
using System.Drawing;

namespace Quorvel.MapMaker;

/// <summary>Finds places for props, clear of the road, the stops with their stars, and one another.</summary>
internal sealed class Planter(Dictionary<string, Prop> props)
{
    private const int Attempts = 9000;
    private const float TopBarHeight = 170;
    private const float RoadRadius = 46;
    private const float StopRadius = 78;

    /// <summary>
    /// The first 16 spots climb the middle from the bottom edge to 600 above it. At 40 apart with a
    /// radius of 46 they overlap, leaving no gap between them.
    /// </summary>
    private static readonly (Vector2 Centre, float Radius)[] _keptClear =
    [
        .. Enumerable.Range(0, 16).Select(step => (new Vector2(Svg.Width / 2, Svg.Height - step * 40), RoadRadius)),
        .. Enumerable.Range(0, MapRoad.Chapters).SelectMany(MapRoad.Course).Select(point => (Svg.FromCanvas(point), RoadRadius)),
        .. MapRoad.Stops.Select(stop => (Svg.FromCanvas(stop) + new Vector2(0, 14), StopRadius)),
    ];

    private readonly List<(string Prop, RectangleF Bounds)> _taken = [];

    /// <summary>Puts a prop in a place of the caller's choice, and keeps the others away from it.</summary>
    public Piece Put(string name, Vector2 foot, float angle = 0)
    {
        _taken.Add((name, props[name].BoundsAt(foot, Vector2.One)));
        return props[name].At(foot, Vector2.One, angle: angle);
    }

    public void Plant(Chapter chapter, Planting[] plantings, Random random)
    {
        // Spots up to 500 above the chapter count too, since a prop rises above its foot. At least
        // one must remain, because Min in Clearance throws on an empty array.
        var keptClear = Array.FindAll(_keptClear, spot => spot.Centre.Y > chapter.Top - 500 && spot.Centre.Y < chapter.Bottom);
        // Boxes wholly below this chapter are forgotten, so later calls must be for chapters
        // further up the map.
        _taken.RemoveAll(other => other.Bounds.Top > chapter.Bottom);
        foreach (var planting in plantings)
        {
            var prop = props[planting.Prop];
            var colours = planting.Colours?.Split(' ');
            // A sight weighs all the places found in 9000 attempts and throws if there are none.
            // Several props are taken lazily: each is added to the taken boxes before the next is
            // sought, so a ToList here would let them overlap. If attempts run out, fewer are
            // planted without an error.
            var places = planting.Count == 1
                ? [Places(prop, planting).DefaultIfEmpty().MaxBy(place => Appeal(place, planting)) ?? throw NoRoom(prop)]
                : Places(prop, planting).Take(planting.Count);
            foreach (var (index, place) in places.Index())
            {
                _taken.Add((prop.Name, place.Bounds));
                var piece = prop.At(place.Foot, place.Scale, colours?[index % colours.Length]);
                if (planting.In == Habitat.Air)
                {
                    chapter.Overlays.Add(piece);
                }
                else
                {
                    // The lowest priority is painted first. Ground props go by foot, so nearer
                    // ones cover those behind; horizon props go by size, so one of scale 1.2
                    // (-1.2) lies behind one of 0.9 (-0.9).
                    place.Layer.Props.Enqueue(piece, planting.In == Habitat.Horizon ? -place.Scale.Y : place.Foot.Y);
                }
            }
        }

        IEnumerable<Place> Places(Prop prop, Planting planting)
        {
            for (var attempt = 0; attempt < Attempts; attempt++)
            {
                var isSight = planting.Count == 1;
                var size = random.Next(85, isSight ? 136 : 128) / 100f;
                var scale = new Vector2(isSight || random.Next(2) == 0 ? size : -size, size);
                var foot = new Vector2(random.Next((int)Svg.Width), random.Next((int)chapter.Top, (int)chapter.Bottom));
                // Sights and small groups keep about half their width from the sides, while larger
                // groups may be cut off by the border.
                var margin = prop.Bounds.Width * size * (isSight || planting.Count < 7 ? 0.53f : 0.1f);
                if (foot.X > margin && foot.X < Svg.Width - margin && Straying(foot, planting) < 0.28f
                    && Settle(chapter, prop, planting.In, foot, scale) is { } place
                    && Clearance(place) > (planting.In == Habitat.Horizon ? -25 : 0)
                    && !_taken.Exists(other => Crowds(prop, place, other)))
                {
                    yield return place;
                }
            }
        }

        float Clearance(Place place)
        {
            // Few props fill the upper corners of their box.
            var box = RectangleF.Inflate(place.Bounds, -place.Bounds.Width * 0.08f, 0);
            var (min, max) = (new Vector2(box.Left, box.Top + box.Height * 0.04f), new Vector2(box.Right, box.Bottom));
            // Distance from the nearest point of the box to the rim of the spot: 60 from a road
            // point gives 60 - 46 = 14, and an overlap is negative.
            return keptClear.Min(spot => Vector2.Distance(spot.Centre, Vector2.Clamp(spot.Centre, min, max)) - spot.Radius);
        }

        float Appeal(Place? place, Planting planting) =>
            place is null ? 0 : Math.Min(Clearance(place), 30) + place.Scale.Y * 150 - Straying(place.Foot, planting) * 400;

        // The share runs from 0 at the bottom to 1 at the top. In a chapter 2000 high, a foot 600
        // up has 0.3 and strays 0.2 from an At of 0.5. Without At the whole difference is null and
        // becomes 0.
        float Straying(Vector2 foot, Planting planting) =>
            Math.Abs((chapter.Bottom - foot.Y) / (chapter.Bottom - chapter.Top) - planting.At ?? 0);
    }

    private static InvalidOperationException NoRoom(Prop prop) => new($"There is no room for '{prop.Name}'.");

    private static Place? Settle(Chapter chapter, Prop prop, Habitat habitat, Vector2 foot, Vector2 scale)
    {
        var bounds = prop.BoundsAt(foot, scale);
        if (chapter.LayerAt(foot) is not { } layer || foot.Y > chapter.Bottom - 60)
        {
            return null;
        }

        var across = Enumerable.Range(0, 9).Select(step => float.Lerp(bounds.Left, bounds.Right, step / 8f)).ToArray();
        if (habitat == Habitat.Horizon)
        {
            // The foot drops to the lowest point of the edge beneath the prop, so no part of its
            // base hangs above the band.
            foot.Y = across.Max(layer.EdgeAt) + 4;
            var behind = chapter.Layers.ElementAtOrDefault(chapter.Layers.IndexOf(layer) + 1);
            bounds = prop.BoundsAt(foot, scale);
            return behind is { IsWater: false } && bounds.Top > chapter.Top + 60 ? new(behind, foot, scale, bounds) : null;
        }

        // Ground props need their layer behind them for up to 150 times their scale, the others
        // for just 16. The two outermost samples are left out, so the ends may overhang.
        var rear = habitat == Habitat.Ground ? Math.Max(bounds.Top, foot.Y - 150 * scale.Y) : foot.Y - 16;
        var fits = layer.IsWater == (habitat == Habitat.Water) && across[1..^1].All(
            x => chapter.LayerAt(new(x, rear)) == layer && chapter.LayerAt(new(x, bounds.Bottom + 8)) == layer);
        var ceiling = Math.Max(chapter.Top - 40, TopBarHeight);
        return (fits || habitat == Habitat.Air) && bounds.Top > ceiling ? new(layer, foot, scale, bounds) : null;
    }

    // Props of one kind may overlap a little, which makes groves and rows of houses.
    private static bool Crowds(Prop prop, Place place, (string Prop, RectangleF Bounds) other)
    {
        // A negative share shrinks the box on both sides: a width of 100 leaves 40 to be kept
        // free, while 0.04 asks for 108.
        var give = other.Prop == prop.Name && prop.Bounds.Height > 140 ? -0.3f : 0.04f;
        var room = RectangleF.Inflate(place.Bounds, place.Bounds.Width * give, place.Bounds.Height * give);
        return room.IntersectsWith(other.Bounds);
    }

    private sealed record Place(Layer Layer, Vector2 Foot, Vector2 Scale, RectangleF Bounds);
}
