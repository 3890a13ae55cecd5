/*
 * Builds the shop for lives: a grid with one offer per entry of the price list, and over it the
 * confirmation popup. An offer's index ties everything together: it picks the price, the amount
 * and the picture, fills the matching slot of the view's arrays, and is what the click passes to
 * OnBuyLivesClick. The view then shows the popup and switches its hearts by that same index.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

internal static class BuyLivesMenuViewLayout
{
    private const float PopupRise = 5;

    private static readonly int[] Options = [.. Enumerable.Range(0, EconomyLookup.LivesPriceOptions.Count)];

    public static SceneObject Build(BuyLivesMenuView view)
    {
        var dialog = Kit.Dialog(
            "BuyLivesTitle",
            view.NavigateBack,
            Kit.Caption("LivesComeBackText", Theme.SmallSize),
            Offers(view).As(out view.BuyOptions),
            Kit.Button("StoreButton", "GetCoinsText", view.OnNavigateToStoreView, Theme.Reward, width: 56, icon: "cart"));
        dialog.Add(Confirmation(view).As(out view.Popup));
        // Both buttons are found by name, and First throws when the name is missing. The
        // confirmation has to be added before this, so that the search reaches its buttons too.
        view.CloseButton = dialog.SelfAndDescendants().First(item => item.Name == "CloseButton");
        view.BackButton = dialog.SelfAndDescendants().First(item => item.Name == "NoButton");
        return dialog;
    }

    /// <summary>
    /// Two rows of 38 with a gap of 3 make up the height of 79, so the grid has room for four
    /// offers; a longer price list needs a taller one.
    /// </summary>
    private static SceneObject Offers(BuyLivesMenuView view) => new SceneObject("BuyOptions")
        .Sized(Theme.ContentWidth, 79)
        .Containing([.. Options.Select(option => Offer(view, option))])
        .With(new GridLayout { CellSize = new Vector2(32.5f, 38), Spacing = new Vector2(3), CellsPerRow = 2 });

    private static SceneObject Offer(BuyLivesMenuView view, int option)
    {
        var hearts = Hearts(option, 23).At(Anchor.Top, 0, -13);
        // Each pair is a time and a scale: a strong beat peaks at 0.15 s, a weaker one at 0.45 s,
        // and the heart rests from 0.7 s until the loop ends at 1 s. The animator starts disabled
        // because the view runs one heart at a time.
        var beat = new Clip(1, loops: true).Scale(hearts, (0, 1), (0.15f, 1.14f), (0.3f, 1), (0.45f, 1.09f), (0.7f, 1));
        var price = Kit.Pill($"BuyLivesButton{option}", () => view.OnBuyLivesClick(option), width: 28, height: 10.5f)
            .Containing(Kit.Price(out var amount, 6).At(0, 0.4f));
        (amount.Value, amount.Color) = ($"{EconomyLookup.LivesPriceOptions[option].Price}", Color.White);
        return Kit.Well(0, 0).Containing(
            hearts.With(new Animator(beat) { Enabled = false }, out view.HeartImages[option]),
            Effects.Sparkle().At(Anchor.TopLeft, 8, -7).Hidden().As(out view.Sparkles[option]),
            Amount(option, 4.6f).At(Anchor.Top, 10, -19),
            price.Docked(Anchor.Bottom, 0, 2));
    }

    private static SceneObject Confirmation(BuyLivesMenuView view)
    {
        // One picture per offer, in the order of the offers, since the view activates the one
        // whose index equals the chosen option.
        view.PopupHeartImages = [.. Options.Select(option => Hearts(option, 32).Containing(Amount(option, 7).At(14, -9)))];
        var popup = Kit.Popup(
            "Popup",
            Kit.Column(0, view.PopupHeartImages),
            Kit.Paragraph("LivesQuestion").Bind(out view.LivesText),
            Kit.Well(30, 12).Containing(Kit.Price(out view.CoinAmountText)),
            Kit.YesNo(view.OnYesClick, view.OnNoClick),
            Kit.Space(2));

        // It hides the note and the offers whole, instead of cutting through a line of text or a row of buttons.
        popup.Children[0].At(0, PopupRise);
        return popup;
    }

    /// <summary>
    /// The picture names count from 1 and the options from 0, so option 0 shows hearts-1.
    /// </summary>
    private static SceneObject Hearts(int option, float size) => Kit.Picture(Art.At($"items/hearts-{option + 1}"), size);

    private static SceneObject Amount(int option, float fontSize) =>
        Kit.Picture(Art.Disc, fontSize * 1.9f, Theme.Paper).Containing(
            Kit.Word("LivesAmount", fontSize, $"{EconomyLookup.LivesPriceOptions[option].Lives}").Bold().At(0, 0.2f));
}
