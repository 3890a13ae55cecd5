/*
 * Checks the hint panel of the game screen: the chain of tiles it shows, how it holds the game
 * while open, and how it shares the roll-up paper with other panels. The tests start a fixed board
 * through GameScreenChecks.Playing, tap an opener and run 0.6 seconds before looking at the panel.
 * Board numbers are powers of two, so 3 is the tile 8.
 */
namespace Nimbrasoft.Quorvel.App.Tests.Game;

public sealed class HintTests
{
    /// <summary>
    /// The tile that must be in view is the double of the highest one on the board, as far as the
    /// chain reaches: 7 is 128, so 256 is expected, while 12 is already the last tile, 4096.
    /// </summary>
    [Theory]
    [InlineData("o 3 . / . # . / . . . / . . .", 6, 2, 64, 16)]
    [InlineData("8 3 . / . . . / . . . / . . .", null, 2, 512, 512)]
    [InlineData("12 3 . / . . . / . . . / . . .", null, 2, 4096, 4096)]
    [InlineData("7 3 . / . . . / . . . / . . .", 12, 2, 4096, 256)]
    public void The_chain_runs_to_the_target_with_the_next_tile_in_view(string board, int? target, int first, int last, int next)
    {
        using var game = GameScreenChecks.Playing(
            board, rules => (rules.TargetTile, rules.TargetScore) = (target, target is null ? 900 : null));
        game.Tap("HintButton");
        game.Run(0.6f);

        var panel = game.Find("HintPanel").Get<HintPanel>();
        var names = panel.ContentPanel.Children.Select(child => child.Name).ToList();
        Assert.Equal(($"Tile ({first}) [hint]", "Arrow", $"Tile ({last}) [hint]"), (names[0], names[1], names[^1]));
        // Each doubling adds an arrow and a tile: from 2 to 64 there are five doublings, so 11
        // children.
        Assert.Equal(2 * int.Log2(last / first) + 1, names.Count);
        var (tile, window) = (game.Find($"Tile ({next}) [hint]").WorldRect, panel.ViewPort.WorldRect);
        Assert.True(window.Contains(tile.Min) && window.Contains(tile.Max));
    }

    [Theory]
    [InlineData("HintButton", "button")]
    [InlineData("TargetTile", "key")]
    [InlineData("HintButton", "board")]
    public void The_hint_holds_the_game_until_it_is_closed_and_goes_with_the_paper(string opener, string closer)
    {
        using var game = GameScreenChecks.Playing(". 3 . / . . . / . . . / . . .");
        game.Tap(opener);
        game.Run(0.6f);
        game.Press(Key.Left);
        Assert.Equal((0, false), (game.Status.MovesCount, game.AreControlsOn()));

        var panel = game.Find("HintPanel");
        Action close = closer switch
        {
            "button" => () => game.Tap("CloseButton"),
            "key" => game.Back,
            _ => () => game.TapAt(GameScreen.SafeArea.Center),
        };
        close();
        // The controls return at once, but the panel lives on while it rolls up and is gone only
        // after the next 0.3 seconds.
        Assert.Equal((true, false), (game.AreControlsOn(), panel.IsDestroyed));
        game.Run(0.3f);
        Assert.True(panel.IsDestroyed);
        Assert.DoesNotContain(game.GameView.BottomPaperDialog.Children, child => child.IsActive);
        Assert.Equal((1, 1), (game.Reported("HintShown").Count, game.Reported("HintClosed").Count));

        game.Play(Move.Left);
        Assert.Equal(1, game.Status.MovesCount);
    }

    [Fact]
    public void A_hint_opened_while_another_panel_rolls_up_is_alone_on_the_paper()
    {
        using var game = GameScreenChecks.Playing(
            ". 3 . / . . . / . . . / . . .", progress: new() { Boosters = new() { [BoosterType.LuckySwirl] = 1 } });
        game.Tap("Booster (LuckySwirl)");
        game.Run(0.6f);
        game.Back();
        // No time is run after Back, so the booster panel is still on the paper here.
        game.Tap("TargetTile");
        game.Run(0.6f);
        Assert.Equal("HintPanel", Assert.Single(game.GameView.BottomPaperContent.Children).Name);
        Assert.True(game.IsVisible("HintPanel"));

        // A new level must clear an open hint without its close button being used.
        game.StartLevel(1);
        Assert.Empty(game.GameView.BottomPaperContent.Children);
        Assert.True(game.CanTap(game.Find("HintButton")));
    }
}
