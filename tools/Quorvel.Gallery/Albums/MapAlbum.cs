/*
 * Photographs the map at different stages of progress, then the pin's move after a win. The local
 * Shoot boots a separate game for each stage, so nothing carries over between pictures.
 */
namespace Nimbrasoft.Quorvel.Gallery.Albums;

internal static class MapAlbum
{
    public static void Take(Camera camera)
    {
        Shoot("new-player", new Progress());
        Shoot("no-lives", new Progress { LevelReached = 26, Lives = 0, Coins = 12_345 });
        // One past the last level stands for a player who has won them all.
        Shoot("all-won", new Progress { LevelReached = MapView.TotalLevels + 1, Coins = 640 });
        for (var chapter = 1; chapter <= MapRoad.Chapters; chapter++)
        {
            // Stops 13 levels short of the chapter's end, so the pin stands partway along its
            // road.
            Shoot($"chapter-{chapter:00}", new Progress { LevelReached = chapter * MapRoad.StopsPerChapter - 13, Coins = 128 });
        }

        ShootWin(camera);

        void Shoot(string name, Progress progress)
        {
            using var game = camera.Boot(progress);
            game.Open<MapView>();
            game.Run(0.4f);
            camera.Shoot(game, name);
        }
    }

    private static void ShootWin(Camera camera)
    {
        using var game = camera.Boot(new Progress { LevelReached = 11 });
        game.Open<MapView>();
        // The level won must be the one reached, or the pin would have no new stop to jump to.
        game.Win(level: 11);
        game.Tap("NextButton");
        game.WaitFor<MapView>();
        game.Run(0.15f);
        camera.Shoot(game, "pin-jumping");
        game.Run(0.45f);
        camera.Shoot(game, "pin-landed");
    }
}
