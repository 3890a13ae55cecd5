/*
 * Searches for moves that bring a copied game to a wanted ending, level by level with a bounded
 * number of lines. FindMoves extends the kept lines through Continuations, which plays each move
 * on a new presenter loaded from the line's save, and Promise ranks what remains. The object
 * passes itself to each presenter as view and record repository, so the state after a swipe
 * arrives in _status.
 */
namespace Nimbrasoft.Quorvel.Testing;

/// <summary>A player who knows the coming tiles, because it tries its moves on copies of the game.</summary>
public sealed class Lookahead : IGameView, IGameRecordRepository
{
    private const int LinesKept = 40;

    private GameStatus _status = null!;

    /// <summary>A game before its first move.</summary>
    /// <param name="clock">What dates the record; without one, the computer's own clock.</param>
    public static GamePresenterSave Begin(GameParams rules, int level, TimeProvider? clock = null)
    {
        var player = new Lookahead();
        var game = new GamePresenter(player, player, clock);
        game.Initialise(seed: 1, rules, level);
        return game.CreateGamePresenterSave();
    }

    /// <summary>Follows the most promising lines of play until one ends as wanted.</summary>
    public static Move[]? FindMoves(GamePresenterSave start, Ending ending)
    {
        var player = new Lookahead();
        // The first line's null status is never read, since only continuations are examined. A
        // start that has already ended is therefore not itself recognised as a result.
        for (List<Line> lines = [new(start, null!, [])]; lines.Count > 0;)
        {
            // Where two lines reach the same board the first survives, which comes from the
            // better-ranked parent.
            var next = lines.SelectMany(player.Continuations).DistinctBy(line => string.Join(' ', line.Status.Board)).ToList();
            if (next.Find(line => EndingOf(line.Status) == ending) is { } found)
            {
                return found.Moves;
            }

            next.RemoveAll(line => line.Status.IsEndOfGame);
            lines = [.. next.OrderByDescending(line => Promise(line.Status, ending)).Take(LinesKept)];
        }

        return null;
    }

    void IGameView.UpdateBoard(GameStatus gameStatus) => _status = gameStatus;

    void IGameRecordRepository.SaveGameRecord(GameRecord gameRecord)
    {
    }

    /// <summary>
    /// A board that is out of moves and locked at once gives null, as does a running game, and so
    /// matches no wanted ending.
    /// </summary>
    private static Ending? EndingOf(GameStatus status) => status switch
    {
        { IsWin: true } => Ending.Won,
        { IsOutOfMovesAllowed: true, IsOutOfValidMoves: false } => Ending.OutOfMoves,
        { IsOutOfMovesAllowed: false, IsOutOfValidMoves: true } => Ending.Locked,
        _ => null,
    };

    /// <summary>
    /// For OutOfMoves a low score is good and a board without a 0 is bad: score 300 with a 0 gives
    /// -300, score 20 without one gives -100020.
    /// </summary>
    private static long Promise(GameStatus status, Ending ending) => ending switch
    {
        Ending.Won => status.Score,
        Ending.OutOfMoves => (status.Board.Contains(0) ? 0 : -100_000) - status.Score,
        _ => status.Board.Count(value => value != 0),
    };

    private IEnumerable<Line> Continuations(Line line)
    {
        foreach (var move in Enum.GetValues<Move>())
        {
            var (game, save) = (new GamePresenter(this, this), line.Save);
            // Sibling moves start from one save, so each gets its own clone of the record.
            game.LoadGamePresenterSave(new GamePresenterSave
            {
                RandomSeed = save.RandomSeed,
                RandomCount = save.RandomCount,
                Score = save.Score,
                GameParams = save.GameParams,
                GameRecord = save.GameRecord!.Clone(),
            });
            if (game.Swipe(move))
            {
                // _status must be read right after the swipe, because the next presenter
                // overwrites it.
                yield return new Line(game.CreateGamePresenterSave(), _status, [.. line.Moves, move]);
            }
        }
    }

    private sealed record Line(GamePresenterSave Save, GameStatus Status, Move[] Moves);
}
