/*
 * Lays out the buy dialog with three empty cards for the packs and a popup that asks for
 * confirmation. Build binds the created controls to the fields of the view. The cards get their
 * content later, when BuyBoosterMenuView.Initialize calls OptionRow once per pack.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

internal static class BuyBoosterMenuViewLayout
{
    private const float OptionHeight = 19;

    public static SceneObject Build(BuyBoosterMenuView view)
    {
        view.BoosterBuyOptionTemplate = OptionRow;
        // The array must exist before the options below are bound, because they are written
        // straight into its elements. Its length matches the three click methods.
        view.BuyOptions = new Button[3];
        return Kit.Dialog(
                "BuyBoosterTitle",
                view.NavigateBack,
                Kit.Caption("BuyBoosterText"),
                Option("BuyOption1", view.BuyOption1Click).Bind(out view.BuyOptions[0]),
                Option("BuyOption2", view.BuyOption2Click).Bind(out view.BuyOptions[1]),
                Option("BuyOption3", view.BuyOption3Click).Bind(out view.BuyOptions[2]))
            .Containing(Kit.CoinNote(), Confirmation(view));
    }

    /// <summary>
    /// The click action belongs to the card and not to its content, so it survives when the view
    /// destroys the card's children.
    /// </summary>
    private static SceneObject Option(string name, Action onClick) =>
        Kit.Card(Theme.ContentWidth, OptionHeight).Named(name).Clickable(onClick);

    private static SceneObject OptionRow()
    {
        // Each call creates its own row object. The controls are bound to its fields first, and
        // the object is then attached so that Initialize can find it on the template's result.
        var row = new BoosterBuyOption();
        return Kit.Layer(
                nameof(BoosterBuyOption),
                Kit.Picture(Art.Boosters[0], 14).At(Anchor.Left, 9.5f, 0.3f).Bind(out row.BoosterImage),
                Quantity(out row.BoosterCount, 6.6f).Docked(Anchor.Left, 18.5f, 3),
                Kit.Value("BoosterName", 27, 6, 4.2f).Bold().Aligned(Anchor.Left).Docked(Anchor.Left, 18.5f, -3.6f)
                    .Bind(out row.BoosterName),
                Kit.Surface(Art.Pill, 20, 11, Theme.Go).Docked(Anchor.Right, -2).Containing(
                    Kit.Price(out row.BoosterPrice, 6.6f).Inked(Color.White).At(0, 0.4f),
                    Effects.Sparkle().At(-5.5f, 3.2f).Hidden().As(out row.Sparkle)))
            .With(row);
    }

    /// <summary>
    /// The popup is handed to the view, whose Initialize switches it off until a pack is chosen.
    /// </summary>
    private static SceneObject Confirmation(BuyBoosterMenuView view) => Kit.Popup(
            "ConfirmationPopup",
            Kit.Caption("ConfirmBoosterText", Theme.HeadingSize).Bold(),
            Kit.Row(
                2,
                Kit.Picture(Art.Boosters[0], 22).Bind(out view.ConfirmationBoosterImage),
                Quantity(out view.ConfirmationBoosterCount, 10)),
            Kit.Price(out view.ConfirmationCoinAmount),
            Kit.YesNo(view.OnYesClick, view.OnNoClick))
        .As(out view.ConfirmationPopup);

    /// <summary>
    /// Gap and sign grow with the number: size 10 gives a gap of about 0.83 and a sign of size 8,
    /// size 6.6 gives 0.55 and 5.28.
    /// </summary>
    private static SceneObject Quantity(out Text count, float size) =>
        Kit.Row(size / 12, Kit.Word("Times", size * 0.8f, "×").Bold(), Kit.Word("BoosterCount", size).Bold().Bind(out count));
}
