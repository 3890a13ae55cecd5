using static Nimbrasoft.Quorvel.LevelDesign.LevelFacts;

namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>
/// A guess at how a level plays, far cheaper than playing it. The constants were fitted to playtests; it is typically a
/// tenth off, which is enough to choose what is worth a playtest.
/// </summary>
/// <param name="Score">The target score that would be reached as often as the curve wants.</param>
/// <param name="Total">The score plus bonus of a typical win.</param>
/// <param name="Doubt">How far the target tile is from what can be built that often, and how soon the board would jam.</param>
public readonly record struct Forecast(double Score, double Total, double Doubt)
{
    public static Forecast Of(int level, GameParams rules)
    {
        var wanted = Curve.WantedShare(level);
        var ease = Math.Log(wanted / (1 - wanted));
        var draws = rules.MovesLimit * rules.NewTilesCount + (rules.StartTilesCount ?? 0);
        var drawn = draws * rules.Numbered.Sum(entry => (double)entry.Probability * (1 << entry.Tile));
        var supply = rules.StartSum + drawn;
        var startShare = rules.StartSum / supply;
        var open = rules.CellsCount - rules.StartCells.Count(value => value < 0);
        var squeeze = Squeeze(rules, draws);
        var jam = squeeze.Beyond(0, 0.55);

        if (rules.TargetTile is { } target)
        {
            var (tile, count) = (1 << target, rules.TargetTilesCount ?? 1);
            var built = 0.93 * rules.StartSum + drawn * Math.Exp(-0.28 - 1.15 * squeeze - ease * (0.09 + 0.3 * squeeze));
            var movesLeft = rules.MovesLimit * Math.Max(0, 1 - count * tile / supply);
            var worth = count * (1.74 + 7.6 * startShare) + 0.6 * open + 0.27 * movesLeft - 3.7 * squeeze;
            return new(0, tile * Math.Max(worth, 4), jam + 1.5 * Math.Abs(Math.Log(built / (count * tile))));
        }

        // Merging everything into one tile would score the difference of these sums of n × 2^n.
        var perfect = supply * Math.Log2(supply) - rules.StartCells.Sum(value => value > 0 ? value << value : 0)
            - draws * rules.Numbered.Sum(entry => (double)entry.Probability * (entry.Tile << entry.Tile));
        var score = perfect * Math.Exp(-0.43 - squeeze - ease * (0.057 + 0.29 * squeeze));
        var highest = Math.Max(
            1.4 * (1 << rules.StartCells.Append(rules.HighestNewTile).Max()),
            score * Math.Exp(-2.08 + 0.6 * startShare - 0.68 * (rules.NewTilesCount - 1)));
        return new(score, score + highest * Math.Max(open - 1.5, 1), jam);
    }

    /// <summary>How much is in the player's way for the room there is. From about 1 on, boards jam early.</summary>
    private static double Squeeze(GameParams rules, int draws)
    {
        var highestNewTile = rules.HighestNewTile;
        var load = highestNewTile - rules.LowestNewTile - 0.64
            + 1.46 * (rules.NewTilesCount - 1)
            + (rules.PreventMove is null ? 0 : 1)
            + 0.24 * NarrowSquares(rules)
            + 0.39 * draws * (rules.BlockerOdds ?? 0)
            + rules.StartCells.Sum(value => value == Blocker ? 0.84 : value > highestNewTile ? 0.39 : 0);
        return 6.1 * Math.Pow(Math.Max(load, 0) / (rules.CellsCount - rules.Board.Count(value => value == Wall)), 2.37);
    }

    /// <summary>The squares of two by two cells that hold a wall.</summary>
    private static int NarrowSquares(GameParams rules)
    {
        var (board, width) = (rules.Board, rules.Width);
        return Enumerable.Range(0, Math.Max(board.Length - width, 0)).Count(cell => cell % width < width - 1
            && (board.AsSpan(cell, 2).Contains(Wall) || board.AsSpan(cell + width, 2).Contains(Wall)));
    }
}
