/*
 * Replays the rules of a swipe on a board held in one vector of 32 signed bytes, one cell a lane,
 * where 0 is an empty cell and a tile n is worth 2 to the power n. Start takes the opening board
 * from the real engine; TrySwipe then closes up the tiles, merges pairs, closes up again and
 * places new tiles. IsOver, IsWin and GetTotalScore read the result. The object itself holds only
 * the rules and lookup tables, so several games can share it at once as long as each has its own
 * Position and GameRandom.
 */
using System.Numerics;
using System.Runtime.Intrinsics;
using Lanes = System.Runtime.Intrinsics.Vector256<sbyte>;

namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>
/// The swipes of <see cref="GamePresenter"/>, draw for draw, on all cells at once and without allocating.
/// A playtest looks ahead some 20,000 swipes a game.
/// </summary>
public sealed class Simulator
{
    private readonly GameParams _rules;
    /// <summary>
    /// For each move, the lane that lies ahead of and behind each lane. Shuffling by Ahead lets
    /// every lane see the cell in front of it; shuffling by Behind carries a value one cell
    /// forward.
    /// </summary>
    private readonly (Lanes Ahead, Lanes Behind)[] _neighbours;

    public Simulator(GameParams rules)
    {
        _rules = rules;
        // Only the allowed moves are listed here, while the table below covers every Move because
        // it is indexed by the enum's numeric value. Leaving the prevented move out there would
        // shift the entries after it.
        Moves = [.. Enum.GetValues<Move>().Where(move => move != rules.PreventMove)];
        _neighbours = [.. Enum.GetValues<Move>().Select(move => (Neighbours(move, 1), Neighbours(move, -1)))];

        // The last lane is never on the board, so it stands for the edge.
        Lanes Neighbours(Move move, int distance) => ToLanes(
            Enumerable.Range(0, rules.CellsCount).Select(cell => rules.Neighbour(cell, move, distance) ?? Lanes.Count - 1),
            padding: Lanes.Count - 1);
    }

    /// <summary>The directions that the level allows.</summary>
    public Move[] Moves { get; }

    /// <summary>The start of the real game with this seed, and its generator.</summary>
    public (Position Position, GameRandom Random) Start(int seed)
    {
        // The engine deals the opening board, so its rules for that need no copy here. The new
        // generator is given the number of draws saved with the start, so that later tiles follow
        // on from it.
        var save = Spectator.Start(_rules, seed).Game.CreateGamePresenterSave();
        var board = save.GameRecord!.Boards[0];
        // The lanes beyond the board hold NonMoveableTile. It must be neither zero nor positive,
        // so that these lanes look neither empty nor like a tile and act as a wall.
        return (new(ToLanes(board, GamePresenter.NonMoveableTile), 0, 0, board.Max()), new(seed, save.RandomCount));
    }

    /// <summary>
    /// With a target tile, larger tiles count too, and one is enough when the rules give no count.
    /// Without one, only the score decides.
    /// </summary>
    public bool IsWin(in Position position) => _rules.TargetTile is { } target
        ? Count(Vector256.GreaterThanOrEqual(position.Cells, Vector256.Create((sbyte)target))) >= (_rules.TargetTilesCount ?? 1)
        : position.Score >= _rules.TargetScore;

    /// <summary>Won or out of moves. A stuck board shows in every swipe being refused.</summary>
    public bool IsOver(in Position position) => position.MovesCount >= _rules.MaxMovesAllowed || IsWin(position);

    public long GetTotalScore(in Position position)
    {
        // Counts the bonus in halves of the highest tile: two for each empty cell and one for each
        // move left. A lost or unfinished game earns none. With a highest tile of 5 (worth 32), 3
        // empty cells and 4 moves left there are 10 halves of 16, so 160.
        var halves = IsWin(position) ? 2 * Count(Empty(position.Cells)) + _rules.MovesLimit - position.MovesCount : 0;
        return position.Score + ((long)halves << (position.HighestTile - 1));
    }

    /// <summary>
    /// Returns false when nothing slides or merges. In that case the position is unchanged and no
    /// random number has been drawn, which callers rely on when they simply try another move.
    /// </summary>
    public bool TrySwipe(ref Position position, Move move, GameRandom random)
    {
        var (ahead, behind) = _neighbours[(int)move];
        var cells = CloseUp(position.Cells, ahead, behind);
        // Pairs holds each lane whose tile equals the one ahead. It is worked out once, before
        // merging, so a merged tile cannot merge again. Swiping 2 2 2 2 to the left marks lanes 1,
        // 2 and 3; the first pass absorbs lane 1, the second lane 3, leaving 3 0 3 0.
        for (var pairs = Pairs(cells, ahead); pairs != Lanes.Zero;)
        {
            // Of a run of equal tiles the foremost two merge first, and the result merges no further.
            var absorbed = pairs & ~Vector256.ShuffleNative(pairs, ahead);
            // Drops the absorbed lanes and also the lanes right behind them, whose partner has
            // just gone. In a run of four this removes lanes 1 and 2 and keeps lane 3 for the next
            // pass.
            pairs &= ~(absorbed | Vector256.ShuffleNative(absorbed, ahead));
            // Visits each absorbed lane by its set bit; bits & (bits - 1) clears the lowest one.
            for (var bits = absorbed.ExtractMostSignificantBits(); bits != 0; bits &= bits - 1)
            {
                var merged = cells[BitOperations.TrailingZeroCount(bits)] + 1;
                // A merge scores the worth of the new tile: two tiles of 3 become a 4 and add 16.
                position.Score += 1 << merged;
                position.HighestTile = Math.Max(position.HighestTile, merged);
            }

            // The absorbed tiles become empty and the tile ahead of each grows by one. Only after
            // this step may the next pass read cells.
            cells = (cells & ~absorbed) + Vector256.ShuffleNative(absorbed & Lanes.One, behind);
        }

        // This test is enough although the gaps are not closed yet: a slide or a merge would
        // already have changed some lane.
        if (cells == position.Cells)
        {
            return false;
        }

        // Merging leaves gaps, so the tiles close up once more (3 0 3 0 becomes 3 3 0 0) before
        // the empty cells are offered to new tiles.
        position.Cells = PlaceNewTiles(CloseUp(cells, ahead, behind), random);
        position.MovesCount++;
        return true;
    }

    /// <summary>
    /// Padding is added for a full vector whatever the board's size, since Create needs at least 32
    /// values and uses just the first 32.
    /// </summary>
    private static Lanes ToLanes(IEnumerable<int> values, int padding) =>
        Vector256.Create(values.Concat(Enumerable.Repeat(padding, Lanes.Count)).Select(value => (sbyte)value).ToArray());

    private static int Count(Lanes mask) => BitOperations.PopCount(mask.ExtractMostSignificantBits());

    private static Lanes Empty(Lanes cells) => Vector256.Equals(cells, Lanes.Zero);

    /// <summary>
    /// The test for more than zero keeps empty cells and fixed cells from pairing with their like.
    /// </summary>
    private static Lanes Pairs(Lanes cells, Lanes ahead) =>
        Vector256.GreaterThan(cells, Lanes.Zero) & Vector256.Equals(cells, Vector256.ShuffleNative(cells, ahead));

    /// <summary>
    /// Gives the tiles that have an empty cell ahead, by value, and zero elsewhere. Fixed cells
    /// never slide.
    /// </summary>
    private static Lanes Sliding(Lanes cells, Lanes ahead) => cells & Empty(Vector256.ShuffleNative(cells, ahead))
        & Vector256.GreaterThan(cells, Vector256.Create((sbyte)GamePresenter.NonMoveableTile));

    /// <summary>
    /// Moves every free tile one cell a pass until none can move. To the left, 0 2 0 3 becomes 2 0
    /// 3 0 and then 2 3 0 0. Tiles cannot collide, because only an empty cell is entered and each
    /// cell has one lane behind it.
    /// </summary>
    private static Lanes CloseUp(Lanes cells, Lanes ahead, Lanes behind)
    {
        for (var sliding = Sliding(cells, ahead); sliding != Lanes.Zero; sliding = Sliding(cells, ahead))
        {
            cells = cells - sliding + Vector256.ShuffleNative(sliding, behind);
        }

        return cells;
    }

    /// <summary>
    /// Takes one set bit at random and removes it from untried, which must not be zero. With bits
    /// 1, 2 and 4 set and a draw of 2, the two lowest are skipped and cell 4 is returned.
    /// </summary>
    private static int DrawCell(ref uint untried, GameRandom random)
    {
        var bits = untried;
        for (var skip = random.Next(BitOperations.PopCount(bits)); skip > 0; skip--)
        {
            bits &= bits - 1;
        }

        var cell = BitOperations.TrailingZeroCount(bits);
        untried &= ~(1u << cell);
        return cell;
    }

    private Lanes PlaceNewTiles(Lanes cells, GameRandom random)
    {
        // Shared by all tiles of this swipe, so no cell is drawn twice. When the empty cells run
        // out, the remaining tiles are dropped.
        var untried = Empty(cells).ExtractMostSignificantBits();
        for (var left = _rules.NewTilesCount; left > 0 && untried != 0; left--)
        {
            // The tile is drawn before its cell, and once only even if several cells are tried.
            // Swapping the draws would make the games diverge from those of the engine with the
            // same seed.
            var tile = Vector256.Create(DrawTile(random));
            Lanes placed;
            do
            {
                // The chosen cell is empty, hence zero, so OR writes the tile into it and leaves
                // the other lanes alone.
                placed = cells | (tile & Vector256.Equals(Lanes.Indices, Vector256.Create((sbyte)DrawCell(ref untried, random))));
            }
            while (left == 1 && untried != 0 && IsStuck(placed));
            // Only the last tile is moved to another cell when it would leave no swipe. If every
            // cell leaves the board stuck, the last one tried stands.
            cells = placed;
        }

        return cells;
    }

    private sbyte DrawTile(GameRandom random)
    {
        var draw = random.NextDouble();
        foreach (var entry in _rules.NewTiles)
        {
            // Walks down the probabilities until the draw is used up. With 0.9 for the first entry
            // and 0.1 for the second, a draw of 0.93 leaves 0.03 and then -0.07, so the second is
            // taken.
            if ((draw -= entry.Probability) < 0)
            {
                return (sbyte)entry.Tile;
            }
        }

        // Reached only when the probabilities add up to no more than the draw; a 0 leaves the
        // chosen cell empty.
        return 0;
    }

    /// <summary>
    /// Looks at the allowed moves only, so a board that could still move in the prevented direction
    /// counts as stuck.
    /// </summary>
    private bool IsStuck(Lanes cells)
    {
        foreach (var move in Moves)
        {
            var ahead = _neighbours[(int)move].Ahead;
            if ((Sliding(cells, ahead) | Pairs(cells, ahead)) != Lanes.Zero)
            {
                return false;
            }
        }

        return true;
    }
}
