/*
 * Plays one whole game by trying out each allowed swipe on copies of the position. Play asks
 * Choose for a move and makes it with the game's own generator, until the game is over or no swipe
 * is possible. Choose compares the moves by the summed results of Continue, which carries on with
 * random swipes. The trials draw from a second generator, so looking ahead neither reveals nor
 * changes the tiles to come.
 */
namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>
/// The player by whom difficulty is measured. It uses no boosters, buys no moves and does not know the coming tiles:
/// it takes the swipe whose random continuations have the best mean of score plus bonus.
/// </summary>
public static class Yardstick
{
    /// <summary>
    /// One trial is the swipe itself and up to 6 more, so 20 trials make at most 140 accepted
    /// swipes a direction, and 560 a turn with four directions. The time of a playtest grows with
    /// both numbers.
    /// </summary>
    private const int Continuations = 20;
    private const int Depth = 6;

    public static Outcome Play(Simulator simulator, int seed)
    {
        var (position, tiles) = simulator.Start(seed);
        // Derived from the same seed, so a game can be repeated exactly, but kept apart from the
        // generator of the real tiles.
        var guesses = new GameRandom(seed ^ 0x2545F491);
        // Choose gives null when every swipe is refused, which ends a stuck game as it stands.
        while (!simulator.IsOver(position) && Choose(simulator, position, guesses) is { } move)
        {
            simulator.TrySwipe(ref position, move, tiles);
        }

        return new Outcome(simulator.IsWin(position), simulator.GetTotalScore(position), position.MovesCount);
    }

    /// <summary>
    /// Returns null when no move is possible. On equal sums the move that comes first in Moves
    /// wins, as only a greater sum replaces the best.
    /// </summary>
    private static Move? Choose(Simulator simulator, in Position position, GameRandom guesses)
    {
        (Move? Move, long Sum) best = (null, -1);
        foreach (var move in simulator.Moves)
        {
            var (sum, played) = (0L, 0);
            // Each trial starts from a fresh copy of the position. Whether a swipe is refused
            // depends on the board alone, so a move gets either all 20 trials or none; this is why
            // plain sums can be compared instead of means.
            for (var trial = position; played < Continuations && simulator.TrySwipe(ref trial, move, guesses); trial = position)
            {
                sum += Continue(simulator, ref trial, guesses);
                played++;
            }

            // The best sum starts at -1, so a move whose trials all score 0 can still be chosen.
            if (played > 0 && sum > best.Sum)
            {
                best = (move, sum);
            }
        }

        return best.Move;
    }

    /// <summary>
    /// Makes up to 6 random swipes on the trial, fewer if it is won, out of moves or stuck, and
    /// returns score plus bonus at that point.
    /// </summary>
    private static long Continue(Simulator simulator, ref Position position, GameRandom guesses)
    {
        // A copy, because the order is shuffled below while the simulator's own array is shared by
        // games running at the same time.
        Span<Move> moves = stackalloc Move[simulator.Moves.Length];
        simulator.Moves.CopyTo(moves);
        for (int swipes = 0, untried = moves.Length; swipes < Depth && untried > 0;)
        {
            if (simulator.IsOver(position))
            {
                break;
            }

            var drawn = guesses.Next(untried);
            if (simulator.TrySwipe(ref position, moves[drawn], guesses))
            {
                (swipes, untried) = (swipes + 1, moves.Length);
            }
            else
            {
                // A refused move is swapped behind the untried ones, so it is not drawn again on
                // this board. After a successful swipe all moves count as untried again; when none
                // is left the board is stuck and the loop ends.
                untried--;
                (moves[drawn], moves[untried]) = (moves[untried], moves[drawn]);
            }
        }

        return simulator.GetTotalScore(position);
    }
}
