/*
 * Walks booted games through the shops and pictures the stops on the way. Take runs the scenes in
 * turn, and each scene boots its own game and disposes of it at the end, so coins, purchases and
 * network state do not carry over to the next. Within a scene the order counts: a tap acts on what
 * the steps before it brought up, and each picture shows the state they left.
 */
namespace Nimbrasoft.Quorvel.Gallery.Albums;

internal static class StoresAlbum
{
    public static void Take(Camera camera)
    {
        CoinStore(camera);
        Soundtracks(camera);
        DuringAGame(camera);
        Offline(camera);
    }

    private static void CoinStore(Camera camera)
    {
        using var game = camera.Boot(
            new() { LevelReached = 30, Coins = 128, Lives = 4, Adjust = player => player.PiggyBank = [26, 27] });
        var store = game.Open<StoreView>();
        game.Run(1.3f);
        camera.Shoot(game, "top");
        Buy(ProductCatalogue.PiggyBank, "piggy-bank");
        Buy(ProductCatalogue.CoinPacks[2], "coins");

        store.StoreScroller.NormalizedPosition = 0;
        game.Run(1.3f);
        camera.Shoot(game, "bottom");
        Buy(ProductCatalogue.Bundles[3], "large-bundle");
        store.StoreScroller.NormalizedPosition = 0;
        Buy(ProductCatalogue.Bundles[1], "small-bundle");

        // Needs the store open and gives two pictures: the question, then the outcome of
        // YesButton. Back at the end is what lets the next call find its product in the store
        // again.
        void Buy(Product product, string name)
        {
            game.Tap(product.Id);
            game.Run(0.3f);
            camera.Shoot(game, $"confirm-{name}");
            game.Tap("YesButton");
            game.Run(0.7f);
            camera.Shoot(game, $"bought-{name}");
            game.Back();
        }
    }

    private static void Soundtracks(Camera camera)
    {
        using var game = camera.Boot(new() { Coins = 40 });
        game.Open<StoreView>();
        camera.Shoot(game, "before-the-piggy-bank");

        var store = game.Open<SoundtracksStoreView>();
        game.Run(3);
        camera.Shoot(game, "soundtracks");

        game.Tap(store.SongsContentPanel.Children[2]);
        game.Tap(store.SongsContentPanel.Children[5]);
        game.Tap(AudioClips.NeonJungleMusic);
        game.Run(3);
        camera.Shoot(game, "soundtracks-preview");

        game.Tap("BuyButton");
        game.Run(0.3f);
        camera.Shoot(game, "soundtracks-confirm");

        game.Tap("YesButton");
        game.Run(0.5f);
        camera.Shoot(game, "soundtracks-bought");

        // Leaves 4 coins whatever the song before has cost: with 25 left, it spends 21. The next
        // attempt to buy then runs short, so no YesButton follows.
        game.Application.PlayerService.SpendCoins(game.Player.Coins - 4);
        game.Tap(store.SongsContentPanel.Children[1]);
        game.Tap("BuyButton");
        game.Run(0.5f);
        camera.Shoot(game, "soundtracks-short-of-coins");
    }

    // A game in progress is left by the game screen alone, so neither store offers the way to the settings.
    private static void DuringAGame(Camera camera)
    {
        using var game = camera.Boot(new() { LevelReached = 9, Coins = 3 });
        game.Open<GameView>(view => view.ConfigureForLevel(9));
        game.Run(2);
        game.Open<SoundtracksStoreView>();
        game.Run(1);
        camera.Shoot(game, "soundtracks-during-a-game");
        game.Tap("AddCoinsButton");
        game.WaitFor<StoreView>();
        game.Run(1.3f);
        camera.Shoot(game, "during-a-game");
    }

    private static void Offline(Camera camera)
    {
        using var game = camera.Boot();
        game.Open<MapView>();
        // The network goes after the map is open but before the tap, so the button that leads to
        // StoreView in DuringAGame ends at NoInternetView here.
        game.Machine.Device.IsNetworkReachable = false;
        game.Tap("AddCoinsButton");
        game.WaitFor<NoInternetView>();
        game.Run(0.5f);
        camera.Shoot(game, "offline");
    }
}
