using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json;

namespace Nimbrasoft.Quorvel.App.Tests.Game;

public sealed class FrameRateTests
{
    // Holes to patch, paper balls to burn, and a small target that leaves moves for the bonus.
    private const int Level = 134;

    // The player takes the next step after so many seconds of game time, a fifth to a quarter more than its animations
    // take at 30 frames a second: one that counted frames instead of time would still hold the board then.
    private const float SwipeSeconds = 0.6f;
    private const float WinSeconds = 14;

    private static readonly Dictionary<BoosterType, float> BoosterSeconds = new()
    {
        [BoosterType.LuckySwirl] = 12,
        [BoosterType.TileSwap] = 11,
        [BoosterType.Fire] = 7.5f,
        [BoosterType.Patch] = 7,
    };

    [Fact]
    public void Each_booster_a_merge_chain_and_the_bonus_of_the_win_come_out_the_same_at_any_frame_rate()
    {
        var clock = new FakeTimeProvider(TestMachine.StartTime);
        var start = Lookahead.Begin(LevelLookUp.GetLevelInfo(Level).GameParams, Level, clock);
        var steps = Plan(start);

        var reference = Play(start, steps, framesPerSecond: 60);
        foreach (var framesPerSecond in new[] { 30f, 240f })
        {
            Assert.Equal(reference, Play(start, steps, framesPerSecond));
        }
    }

    /// <returns>What the game shows after each step, and what it has stored in the end.</returns>
    private static List<string> Play(GamePresenterSave start, List<Step> steps, float framesPerSecond)
    {
        using var machine = new TestMachine();
        machine.Device.UniqueIdentifier = "the same device";
        using var backend = new LoopbackBackend(machine);
        using var game = TestGame.Boot(
            new() { LevelReached = Level, Boosters = Enum.GetValues<BoosterType>().ToDictionary(type => type, _ => 1) }, machine);
        backend.Players.Seed(game.Player);
        game.FramesPerSecond = framesPerSecond;
        game.Resume(new GameSave { GamePresenterSave = Copy(start), Level = Level });
        game.WaitForBoard();

        List<string> shown = [];
        foreach (var step in steps)
        {
            var next = game.World.Time + (step == steps[^1] ? WinSeconds : step.Seconds);
            if (step.Booster is { } booster)
            {
                game.StartBooster(booster, step.Cells);
            }
            else
            {
                game.Press(Enum.Parse<Key>($"{step.Swipe}"));
            }

            game.RunUntil(() => game.World.Time >= next);
            var (view, board) = (game.GameView, game.Status.Board);
            view.ShouldShow(board);
            shown.Add($"{step}: board {string.Join(' ', board)}, score {view.ScoreText.Value}, "
                + $"moves left {view.MovesCounter.MovesLeft}, stars {string.Join(' ', view.Stars.Select(star => star.FillAmount))}");
        }

        var won = Assert.IsType<LevelWonView>(game.TopView);
        game.RunUntil(() => game.IsVisible("NextButton") && !won.PiggyBankContent.IsActive);
        game.Tap("NextButton");
        game.RunUntil(() => game.Player.LevelReached > Level);
        game.WaitUntil(() => game.Application.CommunicationManager.IsIdle);

        shown.Add($"player: {Json(game.Player)}");
        foreach (var record in backend.Received<GameRecord>())
        {
            // They are the times of the player's own inputs, which fall on frames.
            record.ActionsTimes = [];
            shown.Add($"record: {Json(record)}");
        }

        return shown;
    }

    /// <summary>Each booster once between swipes, then the swipes that win, as the rules alone play them.</summary>
    private static List<Step> Plan(GamePresenterSave start)
    {
        var player = new Lookahead();
        var rules = new GamePresenter(player, player);
        rules.LoadGamePresenterSave(Copy(start));
        List<Step> steps = [];
        Take(new(BoosterType.Fire, Array.LastIndexOf(Board(), GamePresenter.NonMergeableTile)));
        Take(new(Move.Down));
        Take(new(BoosterType.Patch, Array.LastIndexOf(Board(), GamePresenter.NonMoveableTile)));
        Take(new(Move.Left));
        var board = Board();
        var first = Array.FindIndex(board, value => value > 0);
        Take(new(BoosterType.TileSwap, first, Array.FindLastIndex(board, value => value > 0 && value != board[first])));
        Take(new(BoosterType.LuckySwirl));
        Array.ForEach(Lookahead.FindMoves(rules.CreateGamePresenterSave(), Ending.Won)!, move => Take(new(move)));

        // What the level is played for: a swipe that merges two pairs at once, and moves left for the bonus.
        var record = rules.CreateGamePresenterSave().GameRecord!;
        Assert.Contains(record.Actions.Index(), action => action.Item == PlayerAction.Move
            && Tiles(record.Boards[action.Index]) - Tiles(record.Boards[action.Index + 1]) >= 1);
        Assert.True(record.Result!.IsWin && record.Result.MovesCount < record.Params!.MaxMovesAllowed);
        return steps;

        void Take(Step step)
        {
            step.Apply(rules);
            steps.Add(step);
        }

        int[] Board() => rules.CreateGamePresenterSave().GameRecord!.Boards[^1];

        static int Tiles(int[] cells) => cells.Count(value => value is > 0 or GamePresenter.NonMergeableTile);
    }

    private static GamePresenterSave Copy(GamePresenterSave save) =>
        JsonConvert.DeserializeObject<GamePresenterSave>(Json(save), JsonSettings.SerializerSettings)!;

    private static string Json(object item) => JsonConvert.SerializeObject(item, JsonSettings.SerializerSettings);

    /// <summary>A swipe, or a booster on the given cells.</summary>
    private sealed class Step
    {
        public Step(Move swipe) => (Swipe, Seconds) = (swipe, SwipeSeconds);

        public Step(BoosterType booster, params int[] cells) => (Booster, Cells, Seconds) = (booster, cells, BoosterSeconds[booster]);

        public Move? Swipe { get; }

        public BoosterType? Booster { get; }

        public int[] Cells { get; } = [];

        public float Seconds { get; }

        public void Apply(GamePresenter rules)
        {
            Action apply = Booster switch
            {
                null => () => Assert.True(rules.Swipe(Swipe!.Value)),
                BoosterType.LuckySwirl => rules.UseLuckySwirl,
                BoosterType.TileSwap => () => rules.UseTilesSwap(Cells[0], Cells[1]),
                BoosterType.Fire => () => rules.UseFire(Cells[0]),
                _ => () => rules.UsePatch(Cells[0]),
            };
            apply();
        }

        public override string ToString() => $"{Swipe}{Booster}{string.Concat(Cells.Select(cell => $" {cell}"))}";
    }
}
