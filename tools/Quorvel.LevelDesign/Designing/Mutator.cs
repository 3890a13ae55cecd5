/*
 * Clones a level, makes one or more random changes to the clone and returns it, or null as soon as
 * a change fails. Change picks the kind of change and leaves tiles, odds, start sets and boards to
 * the helpers, which may leave the rules half altered when they return false, because Vary then
 * drops the clone. Target scores and stars written here are only markers: Drafter has Scoring
 * replace them after Vary.
 */
using static Nimbrasoft.Quorvel.LevelDesign.LevelFacts;

namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>Proposes variations of a level. Whether one is any good is for the plan and the playtest to say.</summary>
public sealed class Mutator(Random random)
{
    private static readonly (int Width, int Height)[] Sizes = [(3, 4), (3, 5), (4, 4), (4, 5), (4, 6), (5, 5), (5, 6)];

    // Probabilities are in thousandths here, so that they add up exactly.
    private static readonly int[] RoundOdds =
        [50, 100, 100, 150, 200, 200, 250, 300, 300, 350, 400, 450, 500, 550, 600, 700, 800];

    private static readonly int[] AllOdds = [.. RoundOdds, 25, 60, 70, 80, 170, 220, 375, 440, 480, 630, 650, 750, 900];

    /// <summary>
    /// Each row adds up to 1000, which leaves no share for a blocker, so TryDealOdds uses them only
    /// for levels without one.
    /// </summary>
    private static readonly int[][] FavouriteOdds =
    [
        [600, 300, 100], [500, 300, 200], [700, 200, 100], [550, 350, 100], [500, 400, 100], [400, 300, 200, 100],
        [250, 250, 250, 250], [700, 300], [900, 100], [800, 200],
    ];

    private readonly BoardPainter _painter = new(random);

    /// <summary>A copy of the level with a change or a few; nothing when a change did not work out.</summary>
    public GameParams? Vary(GameParams original)
    {
        var rules = original.Clone();
        // There is always one change, and after each success another follows with a chance of
        // 0.35, about 1.5 on average.
        do
        {
            if (!Change(rules))
            {
                return null;
            }
        }
        while (random.Chance(0.35));

        return RowRules.HasSealedCell(rules) ? null : rules;
    }

    /// <summary>
    /// Fails when a new tile would become 0, the value of an empty cell: tiles 1 and 2 shifted by
    /// -1 give 0 and 1. Start tiles are held at 1 instead, and cells of zero or below stay as they
    /// are. A missing target tile stays missing.
    /// </summary>
    private static bool TryShift(GameParams rules, int step, bool wholeLevel)
    {
        Array.ForEach(rules.Numbered, entry => entry.Tile += step);
        if (wholeLevel)
        {
            rules.TargetTile += step;
            (rules.StartBoard, rules.StartTilesSet) = (Shifted(rules.StartBoard), Shifted(rules.StartTilesSet));
        }

        return rules.NewTiles.All(entry => entry.Tile is not 0);

        int[]? Shifted(int[]? cells) => cells?.Select(value => value > 0 ? Math.Max(value + step, 1) : value).ToArray();
    }

    private bool Change(GameParams rules)
    {
        // Draws 0 to 15. When the guard on the first case 13 fails, the draw falls through to "13
        // or 14", so the default gets 15 alone.
        switch (random.Next(16))
        {
            case 0:
                (rules.Width, rules.Height) = random.Pick(Sizes);
                // A start board has one entry per cell, so a new size needs a new board.
                return rules.StartBoard is null || TryRepaint(rules, keepCounts: true);
            case 1:
                // Must come before TargetTile is overwritten. The first star of a score level is
                // its target score, which Scoring would misread as the kind of star of a tile
                // target.
                rules.StarsThresholds = rules.TargetTile is null ? null : rules.StarsThresholds;
                var tile = Math.Min(rules.LowestNewTile + random.Next(4, 12), RowRules.HighestTile);
                rules.TargetTile = random.Chance(0.3) ? null : tile;
                // A level has either a target tile or a target score. The 1 only marks that a
                // score is wanted, since SetTargetScore skips a null.
                rules.TargetScore = rules.TargetTile is null ? 1 : null;
                rules.TargetTilesCount = rules.TargetTile is null ? null : random.Pick(rules.TargetTilesCount, null, 1, 2);
                return true;
            case 2:
                rules.MaxMovesAllowed = random.Pick(40, 50, 30, 35, 45, 42, random.Next(20, 71), random.Next(20, 61));
                return true;
            case 3:
                rules.MaxMovesAllowed += random.Pick(-1, 1) * random.Next(1, 6);
                return true;
            case 4:
                rules.NewTiles = DrawNewTiles(rules);
                // The tiles just drawn have no probabilities yet.
                return TryDealOdds(rules);
            case 5 or 6:
                return TryDealOdds(rules);
            case 7 or 8:
                return TryShift(rules, random.Pick(-1, 1), wholeLevel: random.Chance(0.7));
            case 9:
                rules.NewTilesCount = random.Next(1, 5);
                return true;
            case 10:
                rules.PreventMove = random.Pick<Move?>(null, Move.Up, Move.Down, Move.Left, Move.Right);
                return true;
            case 11:
                rules.StartTilesCount = random.Pick<int?>(null, 1, 2, 3, 4);
                return true;
            case 12:
                rules.StartTilesSet = random.Chance(0.2) ? null : DrawSet(rules);
                // Null means no set and passes; an empty set is refused.
                return rules.StartTilesSet is not [];
            case 13 when random.Chance(0.3):
                rules.StartBoard = null;
                return true;
            case 13 or 14:
                return TryRepaint(rules, keepCounts: random.Chance(0.4));
            default:
                // Only the first star matters, as the kind that Scoring reads for a tile target.
                rules.StarsThresholds = [random.Pick(Scoring.FirstStarKinds), 0, 0];
                return true;
        }
    }

    private TileProbability[] DrawNewTiles(GameParams rules)
    {
        var lowest = Math.Max(rules.LowestNewTile + random.Pick(0, 0, 0, -1, 1, -2, 2), 1);
        var step = random.Chance(0.15) ? 2 : 1;
        var count = random.Pick(2, 2, 3, 3, 3, 4, 4, 5, 6);
        // With step 2 the gaps close after the third tile: five tiles from 1 are 1, 3, 5, 6, 7.
        List<int> tiles = [.. Enumerable.Range(0, count).Select(i => lowest + Math.Min(i * step, i + 2))];
        // A level keeps its blocker, or its lack of one, three times out of four. This reads the
        // old tiles, which the caller replaces only afterwards.
        if (rules.BlockerOdds is not null ^ random.Chance(0.25))
        {
            tiles.Insert(random.Chance(0.3) ? 0 : count, Blocker);
        }

        return [.. tiles.Select(tile => new TileProbability { Tile = tile })];
    }

    /// <summary>New probabilities for the same tiles: falling, as a rule, and a small one for the blocker.</summary>
    private bool TryDealOdds(GameParams rules)
    {
        var (numbered, blocker) = (rules.Numbered, Array.Find(rules.NewTiles, entry => entry.Tile == Blocker));
        var blockerOdds = blocker is null ? 0 : random.Pick(25, 50, 50, 50, 60, 70, 80, 100, 100, 100, 150, 200, 250, 300);
        var favourites = Array.FindAll(FavouriteOdds, odds => blocker is null && odds.Length == numbered.Length);
        var dealt = favourites is not [] && random.Chance(0.4)
            ? random.Pick(favourites)
            : Split(1000 - blockerOdds, numbered.Length);
        blocker?.Probability = blockerOdds / 1000f;
        foreach (var (entry, odds) in numbered.Zip(dealt))
        {
            entry.Probability = odds / 1000f;
        }

        return dealt is not [];
    }

    private int[] Split(int total, int count)
    {
        // RoundOdds are multiples of 50. For a total of 940, parts from them could leave no
        // allowed remainder but 440, so the finer odds are needed.
        var choices = total % 50 != 0 || random.Chance(0.1) ? AllOdds : RoundOdds;
        for (var attempt = 0; attempt < 300; attempt++)
        {
            var parts = random.GetItems(choices, count - 1);
            // The remainder becomes a part itself, which keeps the sum exact. Zero and negative
            // remainders are not in AllOdds and lead to another attempt.
            if (AllOdds.Contains(total - parts.Sum()))
            {
                // Rising to a peak and falling from there; with the peak first, just falling.
                var risers = random.Chance(0.55) ? 0 : random.Next(count);
                int[] all = [total - parts.Sum(), .. parts];
                // With two risers, 500, 200, 300 become 200, 500, 300.
                return [.. all[..risers].Order(), .. all[risers..].OrderDescending()];
            }
        }

        return [];
    }

    private int DrawTopValue(GameParams rules)
    {
        // Keeps start tiles below the target: 7 at most for target 8. Without a target tile the
        // subtraction gives null and the limit is four above the highest new tile.
        var highest = rules.TargetTile - 1 ?? rules.HighestNewTile + 4;
        return random.Chance(0.3) ? highest : random.Next(Math.Min(rules.LowestNewTile, highest), highest + 1);
    }

    private int[] DrawSet(GameParams rules)
    {
        var numbers = random.Pick(0, random.Next(2, 6), random.Next(2, 8), random.Next(6, 14));
        var blockers = random.Pick(rules.Set.Count(value => value == Blocker), random.Next(5), 0);
        // Zeros fill the set up to 16 or 24: 5 numbers and 2 blockers get 9 gaps. With 13 numbers
        // and 4 blockers the result is -1, hence the Max below.
        var gaps = random.Chance(rules.Set.Contains(0) ? 0.9 : 0.2) ? random.Pick(16, 16, 16, 24) - numbers - blockers : 0;
        return
        [
            .. Staircase.Down(DrawTopValue(rules), rules.LowestNewTile, numbers).OrderDescending(),
            .. Enumerable.Repeat(Blocker, blockers),
            .. new int[Math.Max(gaps, 0)],
        ];
    }

    /// <summary>
    /// The counts are taken from the current board before TryPaint replaces it. Unless keepCounts
    /// is set, each kind separately has an even chance of keeping its count or taking the drawn
    /// one.
    /// </summary>
    private bool TryRepaint(GameParams rules, bool keepCounts)
    {
        var walls = Vary(value => value == Wall, random.Pick(0, random.Next(1, 9), random.Next(2, 5)));
        var blockers = Vary(value => value == Blocker, random.Pick(0, random.Next(1, 3), random.Next(1, 6)));
        var numbers = Vary(value => value > 0, random.Pick(0, random.Next(2, 5), random.Next(2, 9), random.Next(2, 23)));
        return _painter.TryPaint(rules, walls, blockers, numbers, DrawTopValue(rules));

        int Vary(Func<int, bool> kind, int other) => keepCounts || random.Chance(0.5) ? rules.Board.Count(kind) : other;
    }
}
