using System.Drawing;
using System.Xml.Linq;

namespace Quorvel.MapMaker;

/// <summary>
/// A drawing from the props folder. It stands on its origin and its view box is the room that it needs.
/// Shapes of the class "cut" are pieces of paper and get a shadow; <c>currentColor</c> is the colour that a landscape chooses.
/// </summary>
internal sealed record Prop(string Name, RectangleF Bounds, string Definition)
{
    // A glow or a shadow may reach this far beyond the view box.
    private const float Halo = 120;

    public static Prop Load(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var root = XElement.Load(path);
        var box = Array.ConvertAll(root.Attribute("viewBox")!.Value.Split(' '), float.Parse);
        var group = new XElement("g", new XAttribute("id", name), root.Elements());
        foreach (var shape in group.Descendants().ToList())
        {
            shape.Name = shape.Name.LocalName;
            if (shape.Attribute("class") is { Value: "cut" } mark)
            {
                mark.Remove();
                shape.AddBeforeSelf(ShadowOf(shape));
            }
        }

        return new(name, new(box[0], box[1], box[2], box[3]), group.ToString(SaveOptions.DisableFormatting));
    }

    public RectangleF BoundsAt(Vector2 foot, Vector2 scale) => new(
        foot.X + Math.Min(Bounds.Left * scale.X, Bounds.Right * scale.X),
        foot.Y + Bounds.Top * scale.Y,
        Bounds.Width * scale.Y,
        Bounds.Height * scale.Y);

    public Piece At(Vector2 foot, Vector2 scale, string? colour = null, float angle = 0)
    {
        var bounds = BoundsAt(foot, scale);
        var turn = angle == 0 ? "" : $" rotate({angle:0})";
        var transform = $"translate({foot.X:0} {foot.Y:0}){turn} scale({scale.X:0.##} {scale.Y:0.##})";
        var tint = colour is null ? "" : $" color=\"{colour}\"";
        var markup = $"<use href=\"#{Name}\" transform=\"{transform}\"{tint}/>";
        return new(bounds.Top - Halo, bounds.Bottom + Halo, markup, Definition);
    }

    private static XElement ShadowOf(XElement shape)
    {
        var shadow = new XElement(shape);
        shadow.SetAttributeValue("transform", "translate(0 3.5)");
        shadow.SetAttributeValue("stroke", Svg.Ink);
        shadow.SetAttributeValue("stroke-opacity", (string?)shape.Attribute("fill") == "none" ? ".16" : ".11");
        shadow.SetAttributeValue("stroke-width", (float?)shape.Attribute("stroke-width") + 1 ?? 4);
        if ((string?)shape.Attribute("fill") != "none")
        {
            shadow.SetAttributeValue("fill", Svg.Ink);
            shadow.SetAttributeValue("fill-opacity", ".18");
        }

        return shadow;
    }
}
