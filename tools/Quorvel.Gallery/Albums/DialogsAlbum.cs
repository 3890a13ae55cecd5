/*
 * Photographs the dialogs that open over the map and over a level, all in one game. The map's
 * dialogs come first, because StartLevel then puts level 9 behind the rest. The local Shoot opens
 * a view, with an optional set-up, and takes its picture; PlayMenu builds on it by looking up a
 * level to show.
 */
namespace Nimbrasoft.Quorvel.Gallery.Albums;

internal static class DialogsAlbum
{
    public static void Take(Camera camera)
    {
        using var game = camera.Boot(new() { LevelReached = 12, Coins = 50, Lives = 2 });
        game.Open<MapView>();
        // Excluding a count of 2 keeps this apart from the next picture, and a missing target tile
        // fails the comparison.
        PlayMenu("tile", level => level is { TargetTile: > 6, TargetTilesCount: not 2, PreventMove: null });
        PlayMenu("two-tiles", level => level.TargetTilesCount == 2);
        PlayMenu("score", level => level is { TargetScore: not null, PreventMove: null });
        PlayMenu("forbidden-swipe", level => level.PreventMove == Move.Left);

        Shoot<BuyLivesMenuView>("buy-lives");
        game.Tap("BuyLivesButton2");
        game.Run(0.3f);
        camera.Shoot(game, "buy-lives-confirmation");
        Shoot<InsufficientCoinsView>("insufficient-coins");

        game.StartLevel(9);
        Shoot<LevelExtendView>("more-moves", view => view.SetPrice(25));
        Shoot<BoardFullView>("board-full", view => view.Initialize(Enum.GetValues<BoosterType>(), boardIsFull: true));
        Shoot<BoardFullView>("no-move", view => view.Initialize([BoosterType.LuckySwirl, BoosterType.Patch], boardIsFull: false));
        Shoot<LostLivesView>("leave-level");

        // Takes the first level whose rules fit, and throws if none does, so a change to the level
        // data can stop the album here.
        void PlayMenu(string name, Func<GameParams, bool> fits) => Shoot<PlayMenuView>(
            $"play-{name}", view => view.SetUpLevelInfo(LevelStaticData.LevelInfos.First(info => fits(info.GameParams)).Level));

        void Shoot<T>(string name, Action<T>? setUp = null)
            where T : View
        {
            game.Open(setUp);
            camera.Shoot(game, name);
        }
    }
}
