/*
 * Photographs the home screen, the dialogs over it, the gift of returned lives and the pages of
 * instructions. One game serves throughout, starting with a single life, so that time passing can
 * bring lives back.
 */
namespace Nimbrasoft.Quorvel.Gallery.Albums;

internal static class HomeAlbum
{
    public static void Take(Camera camera)
    {
        using var game = camera.Boot(new() { Lives = 1 });
        game.Run(1);
        camera.Shoot(game, "screen");
        game.Open<TermsView>();
        camera.Shoot(game, "terms");
        game.Open<ExitAppView>();
        camera.Shoot(game, "exit");
        game.Open<NoInternetView>();
        camera.Shoot(game, "no-internet");
        game.Open<NoSiteView>();
        camera.Shoot(game, "no-site");

        foreach (var name in new[] { "some-lives-back", "all-lives-back" })
        {
            // The clock moves on while the app is restarted, and the gift appears on the new
            // start. The second turn adds to the first, so the names must stay in this order.
            game.Machine.Clock.Advance(2 * SantaClaus.LifeReplenishPeriod);
            game.Restart();
            game.WaitFor<GiftLivesView>();
            camera.Shoot(game, name);
        }

        game.Open<MapView>();
        game.Open<HowToPlayView>();
        camera.Shoot(game, "how-to-play-1");
        // Page 1 is already taken. The loop ends when the button is gone, so the number of pages
        // is not fixed here.
        for (var page = 2; game.IsVisible("NextButton"); page++)
        {
            game.Tap("NextButton");
            game.Run(0.3f);
            camera.Shoot(game, $"how-to-play-{page}");
        }
    }
}
