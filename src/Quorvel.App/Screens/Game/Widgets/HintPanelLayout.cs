/*
 * Builds the hint panel's title, text, scroller and close button around a HintPanel created first,
 * so that its fields can be filled during the build.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

internal static class HintPanelLayout
{
    public static SceneObject Build()
    {
        var panel = new HintPanel();
        // The scroller is both ViewPort and the owner of ScrollView. Its height of 17 leaves room
        // for tiles of 12.5.
        var chain = Kit.Scroller(Kit.Row(0, []).As(out panel.ContentPanel), Axis.Horizontal)
            .Sized(88, 17)
            .As(out panel.ViewPort)
            .Bind(out panel.ScrollView);
        return Kit.Layer(
            nameof(HintPanel),
            Kit.Label("HintTitle", 76, 7, 5.4f).Bold().Aligned(Anchor.Left).Docked(Anchor.TopLeft, 2, -1),
            Kit.Label("HintText", 76, 5, Theme.SmallSize).Inked(Theme.FadedInk)
                .Aligned(Anchor.Left)
                .Docked(Anchor.TopLeft, 2, -8),
            Kit.Well(90, 17.5f).Docked(Anchor.Bottom, 0, 1.2f).Containing(chain),
            Kit.IconButton("CloseButton", "close", panel.Close, Theme.Stop, size: 9).Docked(Anchor.TopRight, -1, -2)).With(panel);
    }
}
