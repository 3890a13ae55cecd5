using Microsoft.Extensions.Time.Testing;

namespace Nimbrasoft.Quorvel.Rules.Tests;

/// <summary>A game on a fake clock, with all that it has told its view and its repository.</summary>
internal sealed class PlayedGame : IGameView, IGameRecordRepository
{
    private PlayedGame(FakeTimeProvider clock) => (Clock, Game) = (clock, new GamePresenter(this, this, clock));

    public FakeTimeProvider Clock { get; }
    public GamePresenter Game { get; }
    public List<string> Calls { get; } = [];
    public GameStatus Status { get; private set; } = null!;
    public GameRecord? HandedOver { get; private set; }
    public GamePresenterSave Save => Game.CreateGamePresenterSave();
    public GameRecord Record => Save.GameRecord!;

    /// <summary>Rules for a board written as in the level table. New tiles are 0, so only the action itself shows.</summary>
    public static GameParams Board(string rows) => new()
    {
        Width = Cells(rows.Split('/')[0]).Length,
        Height = rows.Split('/').Length,
        StartBoard = Cells(rows),
        NewTiles = [new() { Tile = 0, Probability = 1 }],
    };

    public static int[] Cells(string rows) => LevelTable.ParseCells(rows)!;

    public static PlayedGame Unstarted() => new(new(new DateTimeOffset(2024, 3, 9, 7, 5, 3, 20, TimeSpan.Zero)));

    public static PlayedGame Start(string rows, Action<GameParams>? adjust = null)
    {
        var rules = Board(rows);
        adjust?.Invoke(rules);
        return Start(rules);
    }

    public static PlayedGame Start(GameParams rules, int seed = 1, int? level = null)
    {
        var played = Unstarted();
        played.Game.Initialise(seed, rules, level);
        return played;
    }

    /// <summary>This game in a new engine, by way of JSON.</summary>
    public PlayedGame Resume(TimeSpan away = default)
    {
        var resumed = new PlayedGame(new(Clock.GetUtcNow() + away));
        resumed.Game.LoadGamePresenterSave(Json.RoundTrip(Save));
        return resumed;
    }

    /// <summary>Asserts that the action fails and leaves no trace.</summary>
    public T Refuses<T>(Action<GamePresenter> action) where T : Exception
    {
        var before = Json.Write((Save, Status, Calls));
        var error = Assert.Throws<T>(() => action(Game));
        Assert.Equal(before, Json.Write((Save, Status, Calls)));
        return error;
    }

    void IGameView.UpdateBoard(GameStatus gameStatus)
    {
        Status = gameStatus;
        Calls.Add("view");
    }

    void IGameRecordRepository.SaveGameRecord(GameRecord gameRecord)
    {
        HandedOver = gameRecord;
        Calls.Add("record");
    }
}
