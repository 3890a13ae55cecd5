/*
 * Photographs the boosters: how they are given, bought and refused, and how they look in use. Take
 * runs the three smaller series first, then boots a fresh game for each booster, so that no board
 * or stock carries over. The table of boosters drives the gifts, the refusals and the animations
 * alike, and also fills the stock that Owning hands out.
 */
using Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

namespace Nimbrasoft.Quorvel.Gallery.Albums;

internal static class BoostersAlbum
{
    private const string Board = "1 . 2 . / . # 3 1 / 4 . . o / 5 3 2 . / 8 7 6 4";

    /// <summary>
    /// Level is where the gift of the booster is awaited, and Cells are tapped before use. Moments
    /// are seconds since the tap on the use button, and must ascend because the gaps between them
    /// are what is run.
    /// </summary>
    private static readonly (BoosterType Type, int Level, int[] Cells, float[] Moments)[] Boosters =
    [
        (BoosterType.LuckySwirl, 6, [], [0.2f, 0.55f, 1.1f, 1.8f, 2.6f, 4, 5.2f, 6, 6.7f, 8.7f]),
        (BoosterType.TileSwap, 15, [6, 16], [0.2f, 0.55f, 1.5f, 2.3f, 3.3f, 3.85f, 4.85f, 5.78f, 6.25f, 7.2f]),
        (BoosterType.Fire, 61, [11], [0.55f, 1.3f, 2.1f, 3.55f, 4, 4.15f, 4.4f, 4.65f, 4.9f, 5.1f]),
        (BoosterType.Patch, 116, [5], [0.55f, 1.3f, 2.1f, 3.55f, 4, 4.12f, 4.25f, 4.36f, 4.46f, 4.6f]),
    ];

    public static void Take(Camera camera)
    {
        Gifts(camera);
        Buying(camera);
        Refusals(camera);
        foreach (var (type, _, cells, moments) in Boosters)
        {
            using var game = camera.Boot(Owning(2));
            game.StartBoard(Board);
            game.ChooseBooster(type);
            camera.Shoot(game, $"{type}-panel");
            // The swirl has no cells to pick, so it goes straight from its panel to its use.
            if (cells.Length > 0)
            {
                game.TapCells(cells);
                game.Run(0.3f);
                camera.Shoot(game, $"{type}-picked");
            }

            game.Tap("UseButton");
            // Pairs each moment with the one before it, starting from 0: 0.2, 0.55 and 1.1 give
            // gaps of 0.2, 0.35 and 0.55 seconds.
            foreach (var (moment, previous) in moments.Zip(moments.Prepend(0)))
            {
                game.Frame((int)MathF.Round((moment - previous) * game.FramesPerSecond));
                // The name holds hundredths of a second, padded to three digits so that files sort
                // by time: 0.2 gives 020 and 5.2 gives 520.
                camera.Shoot(game, $"{type}-at-{moment * 100:000}");
            }
        }
    }

    private static Progress Owning(int count) => new() { Boosters = Boosters.ToDictionary(booster => booster.Type, _ => count) };

    private static void Gifts(Camera camera)
    {
        using var game = camera.Boot();
        foreach (var (type, level, _, _) in Boosters)
        {
            game.StartLevel(level);
            game.WaitFor<GiftBoosterView>();
            camera.Shoot(game, $"{type}-gift");
            game.Tap("OkButton");
            game.Run(0.35f);
            camera.Shoot(game, $"{type}-awarded");
        }
    }

    private static void Buying(Camera camera)
    {
        // The inner braces set entries in the dictionary that Progress already has, rather than
        // replacing it. A stock of 0 makes the tap on the swirl's tag lead to the purchase.
        using var game = camera.Boot(new() { Coins = 40, Boosters = { [BoosterType.LuckySwirl] = 0, [BoosterType.TileSwap] = 12 } });
        game.StartBoard(Board);
        camera.Shoot(game, "bar");
        game.Tap(game.TagOf(BoosterType.LuckySwirl));
        game.Run(1.35f);
        camera.Shoot(game, "buy");
        game.Tap("BuyOption3");
        game.Run(0.3f);
        camera.Shoot(game, "buy-confirmation");
    }

    private static void Refusals(Camera camera)
    {
        using var game = camera.Boot(Owning(1));
        game.StartBoard(". . . . / . 3 . . / . . 3 . / . . . .");
        // Leaves out the first entry, the swirl, which needs no cells. Closing the panel and
        // waiting clears the way for the next booster.
        foreach (var (type, _, _, _) in Boosters[1..])
        {
            game.ChooseBooster(type);
            camera.Shoot(game, $"{type}-refused");
            game.Tap("CloseButton");
            game.Run(0.4f);
        }

        // No cell is left empty and no two equal numbers touch, which brings up the dialog awaited
        // next.
        game.StartBoard("1 2 1 2 / 2 1 2 o / 1 2 1 2 / 2 1 2 1");
        game.WaitFor<BoardFullView>();
        game.Tap("BackToPlayButton");
        game.Run(0.3f);
        camera.Shoot(game, "bar-highlighted");
    }
}
