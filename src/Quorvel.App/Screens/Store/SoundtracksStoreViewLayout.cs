/*
 * Builds the song store's screen and fills the view's fields with the parts it changes later. The
 * songs panel starts out empty: Build only stores a template, and the view calls it for each
 * soundtrack and adds the rows itself. The names given to a row's parts come from the view's
 * constants, because the view looks them up by name. The confirmation popup is part of the same
 * screen and is shown and hidden by the view.
 */
using static Nimbrasoft.Quorvel.App.Screens.SoundtracksStoreView;

namespace Nimbrasoft.Quorvel.App.Screens;

internal static class SoundtracksStoreViewLayout
{
    public static SceneObject Build(SoundtracksStoreView view)
    {
        // The template holds on to the view, so the buttons of rows made later still call its
        // handlers. It has to be set before the view adds its songs.
        view.SongSelectorTemplate = song => SongRow(view, song);
        return Kit.Screen(
            Circles(view.FloatingCircles),
            Kit.Sheet(86, 126).At(0, -1).Containing(
                Kit.Banner(Kit.Title("SoundtracksTitle")).At(Anchor.Top, 0, 0),
                Kit.Column(1.2f).Docked(Anchor.Top, 0, -9).As(out view.SongsContentPanel)),
            Kit.Scrap(54, 18).Docked(Anchor.Bottom, 0, 4).Containing(
                Kit.Button("BuyButton", "BuyText", view.OnBuy, icon: "cart")
                    .Bind(out view.BuyButton)
                    .Tune<Button>(button => button.DisabledOpacity = 1)),
            Kit.TopBar(
                Kit.IconButton("BackButton", "back", view.NavigateBack, Theme.Desk).Docked(Anchor.Left),
                Kit.CoinCounter(view.OnAddCoinsClick),
                Kit.IconButton("SettingsButton", "gear", view.OnGoToSettingsView, Theme.Desk)
                    .Docked(Anchor.Right)
                    .As(out view.SettingsButton)),
            Confirmation(view).As(out view.ConfirmationPopup));
    }

    // Every path begins and ends off the screen, where nobody sees the circle start over.
    private static SceneObject Circles(FloatingCircle[] circles) => Kit.Layer(
        "Circles",
        Effects.Circle(out circles[0], 12, Theme.Lemon, (-60, -60), (0, -105), (60, -66)),
        Effects.Circle(out circles[1], 20, Theme.Pink, (-62, -98), (-30, 0), (-62, 88)),
        Effects.Circle(out circles[2], 15, Theme.Sky, (60, 84), (32, 0), (58, -98)),
        Effects.Circle(out circles[3], 9, Theme.Lime, (57, 50), (0, 88), (-57, 58)),
        Effects.Circle(out circles[4], 17, Theme.Orange, (61, -92), (0, -48), (-61, -88)));

    /// <summary>
    /// The picture's path comes from the song's name in lower case with hyphens for spaces, so
    /// "Paper Moon" needs store/songs/paper-moon. The play and stop buttons share one place, and
    /// the view keeps one of them hidden. The play button is named by the song's key later, so its
    /// name here is only temporary.
    /// </summary>
    private static SceneObject SongRow(SoundtracksStoreView view, AudioClip song) => Kit.Well(79, 11.4f)
        .Containing(
            Kit.TickBox(out var tick).Docked(Anchor.Left, 1.7f),
            Kit.Picture(Art.At($"store/songs/{song.Name.ToLowerInvariant().Replace(' ', '-')}"), 9.4f).Docked(Anchor.Left, 11.5f),
            Kit.Value(SongNameComponentName, 32, 9).Bold().Aligned(Anchor.Left).Docked(Anchor.Left, 23),
            Kit.Picture(Art.Coin, 6).Named(CoinImageComponentName).Docked(Anchor.Right, -17),
            Kit.Value(SongPriceComponentName, 5, 9).Bold().Docked(Anchor.Right, -12),
            Kit.IconButton("PlayButton", "play", view.OnPlayClicked, Theme.Desk, 9.4f).Docked(Anchor.Right, -1.4f),
            Kit.IconButton(MusicOnButtonComponentName, "stop", view.OnStopPlay, Theme.Stop, 9.4f)
                .Docked(Anchor.Right, -1.4f)
                .Hidden())
        .With(new Toggle(view.OnToggleButton) { Checkmark = tick, DisabledOpacity = 1 }, new CustomToggleButton());

    /// <summary>
    /// OnBuy uses the name SongCountText as a localization key and formats the number of songs into
    /// that text. CoinText gets the total price at the same moment, before the popup is shown.
    /// </summary>
    private static SceneObject Confirmation(SoundtracksStoreView view) => Kit.Popup(
        "ConfirmationPopup",
        Kit.Caption("BuySongsText", Theme.HeadingSize).Bold(),
        Kit.Picture(Art.At("items/record"), 26),
        Kit.Paragraph("SongCountText").Bind(out view.SongCount),
        Kit.Price(out view.CoinText),
        Kit.YesNo(view.OnSongBought, view.OnSongBuyingCancelled, "BuyText", "CancelText"));
}
