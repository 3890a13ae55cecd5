/*
 * Measures the laid-out board and its tiles in a running game, without comparing pictures. The
 * layout test starts one level for each board size and checks the rectangles of sheet, cells,
 * signs and panels against each other. Two further tests call the tile factory directly with
 * values at and just beyond its limits, and the last one follows the glints of a single tile over
 * time.
 */
namespace Nimbrasoft.Quorvel.App.Tests.Game;

public sealed class BoardLayoutTests
{
    [Fact]
    public void Every_board_of_the_catalogue_keeps_its_cells_and_signs_on_the_screen_and_clear_of_the_panels()
    {
        using var game = TestGame.Boot(new());
        var view = game.GameView;
        // Only levels that forbid a move are taken, since the signs are checked too, and then the
        // first one of each size.
        var levels = Enumerable.Range(1, 475).Select(LevelLookUp.GetLevelInfo)
            .Where(info => info.GameParams.PreventMove is not null);
        foreach (var info in levels.DistinctBy(info => (info.GameParams.Width, info.GameParams.Height)))
        {
            game.StartLevel(info.Level);
            var (columns, rows, sheet) = (info.GameParams.Width, info.GameParams.Height, view.GameBackground.WorldRect);
            var cells = view.TilesGridLayout.SceneObject.Children;
            var grid = cells.Select(cell => cell.WorldRect).Aggregate((all, cell) => all.Union(cell));
            // The sheet's proportions follow from the cell counts: a square board of any size
            // gives 1.06. The cells together take 72.5 percent of the sheet's width, so each of
            // four columns takes 18.125 percent.
            Assert.Equal((columns + 0.25) / (rows + 0.25) * 1.06, sheet.Width / sheet.Height, precision: 3);
            Assert.Equal(sheet.Width * 0.725 / columns, cells[0].Size.X, precision: 3);
            // Children are stored row by row, so row 2, column 1 is found at twice the column
            // count plus one.
            Assert.Equal("Blank Tile (2,1)", cells[2 * columns + 1].Name);
            Assert.False(grid.Touches(view.TopPanel.WorldRect) || grid.Touches(view.BottomPanel.WorldRect));

            foreach (var (index, indicator) in view.RestrictedMoveImages.Index())
            {
                var (direction, sign) = (MoveExtensions.FromIndex(index), indicator.SceneObject.WorldRect);
                // The direction from the grid's centre to the sign's centre must equal the unit
                // vector of the move, so a sign that is off the axis fails.
                Assert.True(Vector2.Distance(direction.ToVector(), Vector2.Normalize(sign.Center - grid.Center)) < 0.001);
                Assert.True(!sign.Touches(grid) && sign.X >= 0 && sign.Max.X <= 100, $"{direction} on {columns} x {rows}");
                Assert.Equal(direction == info.GameParams.PreventMove, indicator.RestrictedMoveImage.IsActiveAndEnabled);
            }
        }

        // Level 1 follows a board with a visible sign on the same view, so a sign left over from
        // it would show here.
        game.StartLevel(1);
        Assert.DoesNotContain(view.RestrictedMoveImages, indicator => indicator.IsActiveAndEnabled);
    }

    /// <summary>
    /// Positive values are powers of two, so 12 is named 4096. The artwork of the two special tiles
    /// is wider than the 10 passed to the factory.
    /// </summary>
    [Theory]
    [InlineData(12, "Tile (4096) [hint]", 10)]
    [InlineData(-1, "Tile (NonMergeableTile) [hint]", 13)]
    [InlineData(-2, "Tile (NonMoveableTile) [hint]", 11)]
    public void A_tile_without_selection_is_its_artwork_alone(int value, string name, float size)
    {
        using var game = TestGame.Boot(new());
        var tile = new TileFactory(10, game.GameView.TileTemplate, game.Views.CommonResources)
            .CreateIndependentTile(value, "[hint]");
        Assert.Equal((name, size, size), (tile.Name, tile.Size.X, Assert.Single(tile.Children).Size.X));
        Assert.Null(tile.Find<Toggle>());
    }

    /// <summary>
    /// The nearest values outside the accepted ones: 13 is above 12, -3 is below -2, and 0 stands
    /// for an empty cell.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(-3)]
    public void There_is_no_tile_for_other_values(int value)
    {
        using var game = TestGame.Boot(new());
        var factory = new TileFactory(10, game.GameView.TileTemplate, game.Views.CommonResources);
        var error = Assert.Throws<ArgumentException>(() => factory.CreateIndependentTile(value, null));
        Assert.StartsWith($"Unexpected tile value: {value}", error.Message);
    }

    [Fact]
    public void A_tile_glints_in_one_place_at_a_time_and_goes_on_after_a_visit_to_the_store()
    {
        using var game = GameScreenChecks.Playing("3 . . / . . . / . . . / . . .");
        game.Open<StoreView>();
        game.Back();
        var glows = game.TileOn(0).FindAllBelow<HollowGlowTile>().Single().HollowGlows;
        SceneObject? previous = null;
        for (var round = 0; round < 6; round++)
        {
            // The small extra time carries each look past the change, so the glint has moved on
            // since the round before.
            game.Run(HollowGlowTile.GlowInterval + 0.02f);
            var playing = Assert.Single(glows, glow => glow.Get<Animator>().Enabled);
            Assert.NotSame(previous, playing);
            previous = playing;
        }
    }
}
