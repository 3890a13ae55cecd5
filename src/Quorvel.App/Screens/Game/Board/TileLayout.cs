/*
 * Builds the scene objects that TileFactory combines into a tile. Template gives the selectable
 * shell without artwork, wired so that the toggle reports to SelectableTile and the glows land in
 * its fields. Artwork gives a maker of numbered pictures, whose glints stay hidden and still until
 * HollowGlowTile plays them in turn.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>What tiles are made of: the template that every tile starts from, and the artwork of each number.</summary>
internal static class TileLayout
{
    private const float DesignSize = 16;

    // On the fold, the lit corner and the lower edge, clear of the number.
    private static readonly (float X, float Y, float Size)[] Glints =
        [(4.4f, 4.6f, 3.4f), (-5.6f, 5.6f, 3), (-4.8f, -5.2f, 2.4f)];

    public static SceneObject Template()
    {
        var selectable = new SelectableTile { Enabled = false };
        var frame = Kit.Layer("Frame").With(new Image(Art.At("game/selected"))).Faded(0);
        var animator = new Animator
        {
            Enabled = false,
            [SelectableTile.TileSelectAnimationState] =
                new Clip(0.25f).Fade(frame, (0, 0), (0.08f, 1)).Scale(frame, (0, 1.35f), (0.25f, 1, Curve.Overshoot)),
            [SelectableTile.TileUnselectAnimationState] =
                new Clip(0.18f).Fade(frame, (0, 1), (0.18f, 0)).Scale(frame, (0, 1), (0.18f, 1.2f)),
        };
        var toggle = new Toggle(selectable.OnToggleValueChanged) { Enabled = false, DisabledOpacity = 1 };
        return new SceneObject(
            nameof(Tile),
            Mark("game/selectable").As(out selectable.ToSelectGlowSquareImage1),
            Mark("game/selectable-hole").As(out selectable.ToSelectGlowSquareImage2),
            new SceneObject("SelectionGlow", frame).Hidden().As(out selectable.SelectionGlowSquareImage))
            .With(new Tile(), selectable, toggle, new CustomToggleButton(), animator);
    }

    /// <summary>
    /// Each call of the returned function makes its own glints, so tiles do not share them. The
    /// Glows object has to stay the first child, the one that TileFactory scales.
    /// </summary>
    public static Func<SceneObject> Artwork(int value) => () =>
    {
        SceneObject[] glows = [.. Glints.Select(glint => Glint(glint.Size).At(glint.X, glint.Y))];
        return Kit.Picture(Art.At($"tiles/tile-{value}"), DesignSize)
            .Named("Artwork")
            .Containing(new SceneObject("Glows", glows))
            .With(new HollowGlowTile { HollowGlows = glows });
    };

    private static SceneObject Mark(string picture)
    {
        var mark = new SceneObject("ToSelectGlow").With(new Image(Art.At(picture))).Hidden();
        // Opacity ends at the 1 it began with, so the loop has no visible jump.
        return mark.With(new Animator(new Clip(1.1f, loops: true).Fade(mark, (0, 1), (0.55f, 0.45f), (1.1f, 1))));
    }

    private static SceneObject Glint(float size)
    {
        // Opacity is 0 at both ends of the clip, and its 0.9 seconds fit into
        // HollowGlowTile.GlowInterval, so at normal speed a glint is out before the next one
        // starts.
        var glint = Kit.Picture(Art.Spark, size).Named("Glow").Faded(0).Hidden();
        var twinkle = new Clip(0.9f).Fade(glint, (0, 0), (0.35f, 0.7f), (0.9f, 0)).Turn(glint, (0, 0), (0.9f, -60, Curve.Linear));
        return glint.With(new Animator(twinkle) { Enabled = false });
    }
}
