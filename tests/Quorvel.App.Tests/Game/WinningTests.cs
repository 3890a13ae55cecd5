/*
 * Plays out the end of a won game on a simulated machine and checks what the player sees and what
 * is left afterwards. Each test starts its own game, wins it through the helper or by one left
 * swipe on a nearly won board, then moves game time forward until a condition holds or a set time
 * has passed. The tests read the score, the moves counter and the particle effect from the game
 * view, and compare object counts taken before the win with those after it.
 */
namespace Nimbrasoft.Quorvel.App.Tests.Game;

public sealed class WinningTests
{
    /// <summary>
    /// Numbers are powers of two: swiping left joins 4 and 4 into 5, which the screen names as tile
    /// 32. That one move is enough to win in these tests.
    /// </summary>
    private const string NearlyWon = "4 4 . / o 2 . / 3 # . / . . .";

    [Theory]
    [InlineData(1)]
    [InlineData(31)]
    [InlineData(410)]
    public void A_won_level_counts_its_bonus_up_to_the_total_and_leads_to_the_map(int level)
    {
        using var game = TestGame.Boot(new() { LevelReached = level });
        var view = game.GameView;
        // Counted before the win, so that the later comparison shows whether the celebration left
        // objects on the stage.
        var objectsOnStage = game.World.Stage.Children.Length;
        var won = game.Win(level);

        Assert.True(won.GameStatus is { IsWin: true, Bonus: > 0 });
        Assert.Equal(($"{won.GameStatus.TotalScore}", 0), (view.ScoreText.Value, view.MovesCounter.MovesLeft));
        Assert.Equal(won.GameStatus.StarsProgress, view.Stars.Select(star => star.FillAmount));
        Assert.Equal(objectsOnStage, game.World.Stage.Children.Length);
        Assert.Equal((1, 1), (game.TimesPlayed(AudioClips.GameOverWinMusic), game.Reported("GameWon").Count));

        // Visibility of the button alone is not enough; the piggy bank content has to go first, or
        // the tap would come too early.
        game.RunUntil(() => game.IsVisible("NextButton") && !won.PiggyBankContent.IsActive);
        game.Tap("NextButton");
        game.RunUntil(() => game.Player.LevelReached == level + 1);
        Assert.Equal((false, true, 5), (view.IsGameInProgress, view.TargetTile.SceneObject.IsActive, game.Player.Lives));
        Assert.Empty(game.Tiles);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 10)]
    public void The_moves_left_fly_into_the_score_ever_faster(bool isSlow, float slowness)
    {
        using var game = GameScreenChecks.Playing(NearlyWon, rules => (rules.TargetTile, rules.MaxMovesAllowed) = (5, 7));
        game.Application.PlayerPreferences.IsSlowAnimation = isSlow;
        game.Play(Move.Left);
        Assert.Equal(0.33 * slowness, game.SecondsUntil(() => game.GameView.TargetEnlargedParticleEffect.IsActive), 0.03);
        Assert.Equal(1 / slowness, game.GameView.TargetEnlargedParticleEffect.FindAllBelow<ParticleSystem>().First().SimulationSpeed);
        // The time runs from the moment the particle effect appeared, not from the swipe.
        Assert.Equal(0.93 * slowness, game.SecondsUntil(() => game.IsVisible("Tile (32) [end-of-game]")), 0.06);

        var counter = game.GameView.MovesCounter;
        // Seven moves minus the swipe leave six. Waiting for five skips the first countdown step,
        // so the five dividers below time the steps to 4, 3, 2, 1 and 0. At normal speed they
        // shrink from 0.35 / 1.3 = 0.27 to 0.35 / 2.2 = 0.16 seconds.
        game.RunUntil(() => counter.MovesLeft == 5, seconds: 100);
        Assert.All([1.3, 1.6, 1.9, 2.2, 2.2], (divider, index) =>
            Assert.Equal(0.35 / divider * slowness, game.SecondsUntil(() => counter.MovesLeft == 4 - index), 0.02));
        Assert.Equal(1, game.GameView.TargetEnlargedParticleEffect.FindAllBelow<ParticleSystem>().First().SimulationSpeed);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2)]
    [InlineData(5.5f)]
    public void A_game_that_ends_in_the_middle_of_its_celebration_leaves_nothing_behind(float seconds)
    {
        // A score target replaces the tile target here, so this win comes from the points of the
        // merge.
        using var game = GameScreenChecks.Playing(NearlyWon, rules => (rules.TargetTile, rules.TargetScore) = (null, 32));
        var view = game.GameView;
        var counts = (game.World.Stage.Children.Length, view.TopPanel.Children.Length);
        game.Play(Move.Left);
        game.Run(seconds);
        game.Back();
        // The back key must not close the game screen or stop the celebration while it runs.
        Assert.True(view.IsActive && view.BoardViewState!.IsAnimatingEndOfGame);

        game.StartLevel(1);
        // Five seconds give delayed steps of the old celebration time to show up in the new level.
        game.Run(5);
        Assert.Equal(counts, (game.World.Stage.Children.Length, view.TopPanel.Children.Length));
        Assert.True(view.IsActive && game.IsVisible("Tile (32) [target]") && !view.TargetEnlargedParticleEffect.IsActive);
        view.ShouldShow(game.Status.Board);
    }

    [Fact]
    public void A_celebration_goes_on_after_a_visit_to_another_screen()
    {
        using var game = GameScreenChecks.Playing(NearlyWon, rules => rules.TargetTile = 5);
        game.Play(Move.Left);
        game.Run(0.5f);
        game.Open<StoreView>();
        game.Back();
        game.WaitFor<LevelWonView>();
        Assert.Equal($"{game.Status.TotalScore}", game.GameView.ScoreText.Value);
    }
}
