/*
 * Checks what becomes of a running game when the player leaves it, pauses, closes the window or
 * starts with a damaged save. The tests compare the board, the counters, the reported events and
 * the queued game record before and after. A save exists only between a pause or a close and the
 * next resume, and RecordOf reads the record that an ended game leaves behind.
 */
using Nimbrasoft.Quorvel.App.Core.IO;

namespace Nimbrasoft.Quorvel.App.Tests.Game;

public sealed class LeavingAndResumingTests
{
    /// <summary>
    /// Played once before the save and once after it, so that two runs from the same state can be
    /// compared.
    /// </summary>
    private static readonly Move[] Round = [Move.Left, Move.Up, Move.Right, Move.Down];

    [Fact]
    public void Leaving_asks_first_then_costs_a_life_and_is_recorded()
    {
        using var game = TestGame.Boot(new() { LevelReached = 20 });
        game.StartLevel(11);
        game.Press(Key.Left);
        // Comes right after the key press, while the tiles still move, so it must have no effect
        // even a second later.
        game.Back();
        game.Run(1);
        Assert.True(game.GameView.IsActive, "The back key is dropped while the tiles move.");

        game.Back();
        game.WaitFor<LostLivesView>();
        game.Tap("NoButton");
        game.WaitForBoard();
        game.GameView.ShouldShow(game.Status.Board);

        game.Back();
        game.WaitFor<LostLivesView>();
        game.Tap("YesButton");
        game.WaitFor<MapView>();
        Assert.Equal((4, false), (game.Player.Lives, game.GameView.IsGameInProgress));
        Assert.Equal(11L, Assert.Single(game.Reported("GameQuit")).Params!["Level"]);
        Assert.Equal(true, Assert.Single(game.Reported("GameStarted")).Params!["IsReplay"]);
        // Only the confirmed exit ends the record; the declined one before it leaves no entry.
        Assert.Equal([PlayerAction.Move, PlayerAction.EndGame], RecordOf(game).Actions);
    }

    [Fact]
    public void A_closed_window_comes_back_with_the_same_board_and_the_same_coming_tiles()
    {
        using var game = TestGame.Boot(new() { LevelReached = 200 });
        game.StartLevel(183);
        game.Play(Round);
        // The save is taken between the two rounds. The second round then shows which tiles come
        // next from this state, and the resumed game must bring the same ones.
        var (status, save) = (game.Status, game.GameView.CreateGameSave());
        game.Play(Round);
        var later = game.Status;

        game.Resume(save);
        game.WaitForBoard();
        // The resumed game is closed and reopened too, so the state has to survive being saved a
        // second time.
        game.Restart();
        game.WaitForBoard();
        game.GameView.ShouldShow(status.Board);
        Assert.Equal(($"{status.Score}", $"{status.MovesLeft}"), (game.TextOf("ScoreText"), game.TextOf("MovesCounter")));
        Assert.Contains(game.Log, entry => entry.Message == "Resuming game (level 183)");
        Assert.False(game.Application.PlayerPreferences.HasSavedGame);

        game.Play(Round);
        game.GameView.ShouldShow(later.Board);
        // Resuming is not reported as another start.
        Assert.Single(game.Reported("GameStarted"));
    }

    [Fact]
    public void The_save_lasts_from_a_pause_to_the_resume_and_a_quit_leaves_none()
    {
        using var game = TestGame.Boot(new());
        var preferences = game.Application.PlayerPreferences;
        game.StartLevel(1);
        game.SetPaused(true);
        Assert.Equal(1, preferences.SavedGame!.Level);
        game.SetPaused(false);
        Assert.False(preferences.HasSavedGame);

        game.Application.Quit();
        game.Restart();
        game.WaitFor<HomeView>(seconds: 1);
        Assert.Equal([PlayerAction.EndGame], RecordOf(game).Actions);
    }

    [Theory]
    [InlineData("no game")]
    [InlineData("no boards")]
    [InlineData("wrong size")]
    [InlineData("unknown tile")]
    [InlineData("unknown level")]
    [InlineData("three targets")]
    public void A_saved_game_that_cannot_be_loaded_is_logged_and_leads_home(string flaw)
    {
        using var game = TestGame.Boot(new());
        game.StartLevel(1);
        var save = game.GameView.CreateGameSave();
        // Both variables point into the save itself, so spoiling them changes what is written to
        // the file below.
        var (rules, boards) = (save.GamePresenterSave.GameParams!, save.GamePresenterSave.GameRecord!.Boards);
        Action spoil = flaw switch
        {
            "no game" => () => save.GamePresenterSave = null!,
            "no boards" => boards.Clear,
            "wrong size" => () => rules.Width = 9,
            "unknown tile" => () => boards[^1][0] = 40,
            "unknown level" => () => save.Level = 9999,
            _ => () => rules.TargetTilesCount = 3,
        };
        spoil();
        // Written only after the spoiling, so the next start finds the damaged save.
        game.Application.FileRepository.SetItem(save);
        game.KillAndRestart();

        game.WaitFor<HomeView>(seconds: 1);
        Assert.Contains(game.Log, entry => entry.Level == LogLevel.Error && entry.Message.Contains("cannot be loaded"));
        // The bad save is dropped as well as logged; if it stayed, the following start would run
        // into it again.
        Assert.False(game.Application.PlayerPreferences.HasSavedGame);
        game.StartLevel(1);
        game.GameView.ShouldShow(game.Status.Board);
    }

    /// <summary>
    /// Waits until no continuation is left to run and the communication manager is idle, then reads
    /// the queue through a cache of its own. It fails unless exactly one record is queued, so it
    /// suits only tests that end a single game.
    /// </summary>
    private static GameRecord RecordOf(TestGame game)
    {
        game.WaitUntil(() => !game.World.RunContinuations() && game.Application.CommunicationManager.IsIdle);
        var queue = new FileCache();
        return queue.GetItem<GameRecord>(Assert.Single(queue.GetKeys<GameRecord>()))!;
    }
}
