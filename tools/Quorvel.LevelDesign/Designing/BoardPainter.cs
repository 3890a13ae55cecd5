using static Nimbrasoft.Quorvel.LevelDesign.LevelFacts;

namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>Paints start boards: walls, blockers and tiles all follow one symmetry, and the open cells hang together.</summary>
public sealed class BoardPainter(Random random)
{
    private const int Attempts = 12;

    /// <summary>Gives the level a new board with just so many of each kind of cell; false when none was found.</summary>
    public bool TryPaint(GameParams rules, int walls, int blockers, int numbers, int topValue)
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            rules.StartBoard = new int[rules.CellsCount];
            var figures = Figures(rules);
            if (TryPlace(rules, figures, walls, Wall) && HasGoodShape(rules)
                && TryPlace(rules, figures, blockers, Blocker) && TryPlace(rules, figures, numbers, topValue))
            {
                StepDown(rules, figures, topValue);
                return true;
            }
        }

        return false;
    }

    // A whole edge of walls would only make a smaller board.
    private static bool HasGoodShape(GameParams rules) => !RowRules.HasSealedCell(rules) && IsInOnePiece(rules)
        && Enum.GetValues<Move>()
            .All(edge => rules.Board.Where((_, cell) => rules.Neighbour(cell, edge) is null).Any(value => value != Wall));

    private static bool IsInOnePiece(GameParams rules)
    {
        List<int> reached = [Array.IndexOf(rules.Board, 0)];
        for (var i = 0; i < reached.Count; i++)
        {
            reached.AddRange([.. rules.Exits(reached[i]).Select(exit => exit.Cell).Except(reached)]);
        }

        return reached.Count == rules.Board.Count(value => value != Wall);
    }

    /// <summary>The sets of cells that a random symmetry maps onto each other, nearest to a random focus first.</summary>
    private List<int[]> Figures(GameParams rules)
    {
        var (right, bottom) = (rules.Width - 1, rules.Height - 1);
        List<Func<int, int, (int X, int Y)[]>> symmetries =
        [
            (x, y) => [(right - x, y)],
            (x, y) => [(x, bottom - y)],
            (x, y) => [(right - x, bottom - y)],
            (x, y) => [(right - x, y), (x, bottom - y), (right - x, bottom - y)],
        ];
        if (right == bottom)
        {
            symmetries.Add((x, y) => [(y, x)]);
            symmetries.Add((x, y) => [(right - y, x), (right - x, bottom - y), (y, bottom - x)]);
        }

        var images = random.Pick(symmetries);
        var (focusX, focusY) = (random.Next(3) * right / 2.0, random.Next(3) * bottom / 2.0);
        return
        [
            .. from y in Enumerable.Range(0, rules.Height)
               from x in Enumerable.Range(0, rules.Width)
               let figure = images(x, y).Append((X: x, Y: y)).Select(at => at.X + at.Y * rules.Width).Distinct().ToArray()
               where figure.Min() == x + y * rules.Width
               orderby Math.Abs(x - focusX) + Math.Abs(y - focusY)
               select figure,
        ];
    }

    /// <summary>Fills whole figures: scattered, heaped around the focus, or each next to the last, which draws walls.</summary>
    private bool TryPlace(GameParams rules, List<int[]> figures, int count, int value)
    {
        var (heaped, joined) = (random.Chance(count > 6 && value > 0 ? 0.9 : 0.2), random.Chance(0.6));
        while (count > 0)
        {
            var free = figures.FindAll(figure => figure.Length <= count && rules.Board[figure[0]] == 0);
            if (free is [])
            {
                return false;
            }

            var adjoining = joined ? free.FindAll(figure => Touches(figure[0])) : [];
            var chosen = heaped ? free[0] : random.Pick(adjoining is [] ? free : adjoining);
            Array.ForEach(chosen, cell => rules.Board[cell] = value);
            count -= chosen.Length;
        }

        return true;

        bool Touches(int cell) =>
            Enum.GetValues<Move>().Any(move => rules.Neighbour(cell, move) is { } next && rules.Board[next] == value);
    }

    /// <summary>Turns the tiles into a staircase, with a step for each figure or for each cell.</summary>
    private void StepDown(GameParams rules, List<int[]> figures, int topValue)
    {
        var steps = figures.FindAll(figure => rules.Board[figure[0]] > 0);
        if (random.Chance(0.4))
        {
            steps = [.. steps.SelectMany(figure => figure).Chunk(1)];
        }

        foreach (var (step, value) in steps.Zip(Staircase.Down(topValue, rules.LowestNewTile, steps.Count)))
        {
            Array.ForEach(step, cell => rules.Board[cell] = value);
        }
    }
}
