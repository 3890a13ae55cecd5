/*
 * Photographs the rewards: a won level, the piggy bank and the gifts at the end of a chapter. Each
 * method boots its own game with the progress its views need, and returns to the map before
 * opening the first of them. Moments takes the pictures of an animation; its numbers are gaps
 * between pictures, not times from the start.
 */
namespace Nimbrasoft.Quorvel.Gallery.Albums;

internal static class RewardsAlbum
{
    public static void Take(Camera camera)
    {
        LevelWon(camera);
        PiggyBank(camera);
        Gift(camera, "first", new() { LevelReached = 2 });
        Gift(camera, "chapter", new() { LevelReached = 126, Boosters = Enum.GetValues<BoosterType>().ToDictionary(type => type, _ => 1) });
    }

    private static void LevelWon(Camera camera)
    {
        using var game = camera.Boot(new() { LevelReached = 31 });
        game.Open<MapView>();
        game.Open<LevelWonView>(view => view.Setup(TestGame.WonWith(stars: 2), level: 31));
        Moments(camera, game, "won", 0.25f, 2);
        // Going back to the map closes the first result, so that the second, with three stars,
        // plays from its beginning.
        game.Open<MapView>();
        game.Open<LevelWonView>(view => view.Setup(TestGame.WonWith(stars: 3), level: 31));
        Moments(camera, game, "deposit", 1.35f, 2);
    }

    private static void PiggyBank(Camera camera)
    {
        // Adjust reaches the player's data directly, here to put four entries in the piggy bank
        // before the offer is shown.
        using var game = camera.Boot(new() { LevelReached = 40, Coins = 12, Adjust = player => player.PiggyBank = [27, 29, 30, 34] });
        game.Open<MapView>();
        game.Open<PiggyBankView>(view => view.Activate());
        camera.Shoot(game, "piggy-offer");
        game.Tap("OKButton");
        Moments(camera, game, "piggy-flight", 0.7f);
        // The flight must have ended on the map before the bank is opened again to show its
        // progress.
        game.WaitFor<MapView>();
        game.Open<PiggyBankView>(view => view.SetProgress());
        camera.Shoot(game, "piggy-progress");
        game.Tap("HowItWorksButton");
        camera.Shoot(game, "piggy-rules");
        game.Open<PiggyBankView>(view => view.BreakPiggyBankAfterPaying());
        // The pictures fall 1.85, 2.3 and 3 seconds after the bank starts to break.
        Moments(camera, game, "piggy-break", 1.85f, 0.45f, 0.7f);
    }

    private static void Gift(Camera camera, string name, Progress progress)
    {
        using var game = camera.Boot(progress);
        game.Open<MapView>();
        game.Open<EndOfChapterGiftView>();
        camera.Shoot(game, $"gift-{name}-choice");
        game.Tap("GiftBox1");
        Moments(camera, game, $"gift-{name}-opening", 1.2f, 0.8f);
        // Waits for the button itself instead of a set time, so the last picture follows the
        // payout however long the opening takes.
        game.RunUntil(() => game.IsVisible("OkButton"));
        Moments(camera, game, $"gift-{name}-paid", 2);
    }

    private static void Moments(Camera camera, TestGame game, string name, params float[] gaps)
    {
        foreach (var (index, gap) in gaps.Index())
        {
            game.Run(gap);
            camera.Shoot(game, $"{name}-{index + 1}");
        }
    }
}
