/*
 * Builds the booster bar and supplies the templates from which it makes its tags and its
 * confirmation panel. BoostersPanel calls TagButton once per booster type when it starts.
 * TagButton binds the parts it creates to the fields of a BoosterTagButton and attaches the pulse
 * and award clips in animators that start disabled.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>Four kraft tags that hang side by side from their pins.</summary>
internal static class BoostersPanelLayout
{
    private const float TagWidth = 14.4f;
    private const float TagHeight = 23;
    private const float IconY = -3.6f;

    public static SceneObject Build()
    {
        var bar = new BoostersPanel
        {
            BoosterTagButtonTemplate = TagButton,
            BoosterConfirmationPanelTemplate = BoosterConfirmationPanelLayout.Build,
        };
        // The row itself is the ContentPanel that receives the tags. Four tags of 14.4 and three
        // gaps of 1.6 take 62.4 of the 64 units.
        return new SceneObject(nameof(BoostersPanel), Kit.Row(1.6f).As(out bar.ContentPanel)).Sized(64, 24).With(bar);
    }

    private static SceneObject TagButton()
    {
        var button = new BoosterTagButton { Fireworks = Fireworks };
        var halo = Kit.Picture(Art.Glow, 30, Theme.Lemon).At(0, IconY).Faded(0);
        var icon = Kit.Picture(Art.Boosters[0], 11.6f).Named("BoosterImage").At(0, IconY).Hidden().Bind(out button.BoosterImage);
        var tag = Kit.Picture(Art.At("boosters/tag"), TagWidth).Docked(Anchor.Top).Containing(
            halo,
            icon,
            Kit.Picture(Art.Icon("question"), 9, Theme.Ink).Named("QuestionMark").At(0, IconY).Bind(out button.QuestionMarkImage),
            Badge(Kit.Disc("plus", Theme.Go, 6.4f)).Named("PlusIcon").Bind(out button.PlusIconImage),
            Badge(Kit.Picture(Art.Disc, 6.4f, Theme.Ink)).As(out button.CountBadge).Containing(
                Kit.Value("Count", 6.4f, 6, Theme.SmallSize).Bold().Inked(Color.White).At(0, 0.2f).Bind(out button.CountText)));

        // The pulse sits on the icon and the award on the whole button, so each animator can be
        // enabled without the other. Both clips scale the icon.
        icon.With(new Animator(Pulse(icon, halo)) { Enabled = false });
        return new SceneObject("BoosterTagButton", tag)
            .Sized(TagWidth, TagHeight)
            .Clickable(button.BoosterButtonClick)
            .With(button, new Animator(Award(tag, icon)) { Enabled = false });
    }

    /// <summary>
    /// The plus sign and the count share this corner and both start hidden.
    /// </summary>
    private static SceneObject Badge(SceneObject disc) => disc.At(Anchor.BottomRight, -1.8f, 1.6f).Hidden();

    /// <summary>
    /// Scale and fade end on the values they start with, 1 and 0.35, so the loop has no visible
    /// jump.
    /// </summary>
    private static Clip Pulse(SceneObject icon, SceneObject halo) => new Clip(0.9f, loops: true)
        .Scale(icon, (0, 1), (0.3f, 1.28f), (0.9f, 1))
        .Fade(halo, (0, 0.35f), (0.3f, 1), (0.9f, 0.35f));

    /// <summary>
    /// The tag swings out in ever smaller turns, from 16 down to 2, and hangs straight at 1.95
    /// seconds. The icon has reached its normal size by 0.8 seconds.
    /// </summary>
    private static Clip Award(SceneObject tag, SceneObject icon) => new Clip(2.2f)
        .Turn(tag, (0, 0), (0.2f, 16), (0.55f, -12), (0.9f, 8), (1.25f, -5), (1.6f, 2), (1.95f, 0))
        .Scale(icon, (0, 0), (0.35f, 1.7f, Curve.Out), (0.8f, 1, Curve.Overshoot));

    private static SceneObject Fireworks() => new(
        nameof(Fireworks),
        Effects.Confetti(count: 36, speed: 105),
        Effects.Sparks(radius: 22, count: 22),
        Effects.Sparks(radius: 13, count: 14, new ParticleMaterial(Art.Starlet, Theme.Festive)));
}
