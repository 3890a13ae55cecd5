/*
 * Runs a GamePresenter without a screen or storage by serving as both its view and its repository:
 * Start builds and initialises a game, and each board update replaces Status.
 */
namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>Watches a game of the real engine.</summary>
public sealed class Spectator : IGameView, IGameRecordRepository
{
    /// <summary>
    /// The engine receives this object before Game is assigned.
    /// </summary>
    private Spectator() => Game = new GamePresenter(this, this);

    public GamePresenter Game { get; }
    /// <summary>
    /// Null until the engine first calls UpdateBoard; it holds the latest update only.
    /// </summary>
    public GameStatus Status { get; private set; } = null!;

    public static Spectator Start(GameParams rules, int seed)
    {
        var spectator = new Spectator();
        spectator.Game.Initialise(seed, rules);
        return spectator;
    }

    public void UpdateBoard(GameStatus gameStatus) => Status = gameStatus;

    /// <summary>
    /// Empty on purpose of the interface: records are discarded, so a watched game leaves nothing
    /// behind.
    /// </summary>
    public void SaveGameRecord(GameRecord gameRecord)
    {
    }
}
