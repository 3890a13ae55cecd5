namespace Nimbrasoft.Quorvel.App.Tests.Game;

/// <summary>What the tests of the game screen ask of it again and again.</summary>
internal static class GameScreenChecks
{
    public static TestGame Playing(string board, Action<GameParams>? adjust = null, Progress? progress = null)
    {
        var game = TestGame.Boot((progress ?? new()) with { LevelReached = 20 });
        game.StartBoard(board, adjust);
        return game;
    }

    /// <summary>The view shows these values and nothing else: each tile whole, at its own size, on its cell.</summary>
    public static void ShouldShow(this IBoardView view, IEnumerable<int> board)
    {
        var cells = view.GetTilesGridLayout().SceneObject.Children;
        var expected = board.Zip(cells)
            .Where(cell => cell.First != 0)
            .Select(cell => $"{NameOf(cell.First)} at {cell.Second.LocalPosition}");
        var tiles = view.GetGameSpace().Children;
        Assert.Equal(expected.Order(), tiles.Select(tile => $"{tile.Name} at {tile.LocalPosition}").Order());
        Assert.All(tiles, tile => Assert.Equal((Vector2.One, 1), (tile.Scale, tile.Get<Tile>().TileImage.FillAmount)));
    }

    public static SceneObject TileOn(this TestGame game, int cell) =>
        game.Tiles.Last(tile => tile.LocalPosition == game.GameView.TilesGridLayout.SceneObject.Children[cell].LocalPosition);

    public static bool AreControlsOn(this TestGame game)
    {
        var view = game.GameView;
        bool[] controls =
            [view.SettingsButton.Enabled, view.HintButton.Enabled, view.BoostersPanel.IsEnabled, view.TargetTile.IsInputEnabled];
        return Assert.Single(controls.Distinct());
    }

    /// <summary>The game time that passes until the condition holds.</summary>
    public static double SecondsUntil(this TestGame game, Func<bool> condition)
    {
        var start = game.World.Time;
        game.RunUntil(condition, seconds: 300);
        return game.World.Time - start;
    }

    public static int TimesPlayed(this TestGame game, string clip) => game.Machine.Audio.Played.Count(key => key == clip);

    private static string NameOf(int value) => value > 0 ? $"Tile ({1 << value})" : $"Tile ({(SpecialTile)value})";
}
