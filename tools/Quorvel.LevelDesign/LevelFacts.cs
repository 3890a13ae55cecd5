namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>What the tool reads off a level's rules.</summary>
public static class LevelFacts
{
    public const int Blocker = GamePresenter.NonMergeableTile;
    public const int Wall = GamePresenter.NonMoveableTile;

    extension(GameParams rules)
    {
        public int CellsCount => rules.Width * rules.Height;
        public int MovesLimit => rules.MaxMovesAllowed ?? 0;
        public long[] Stars => rules.StarsThresholds ?? [0, 0, 0];
        public int[] Board => rules.StartBoard ?? [];
        public int[] Set => rules.StartTilesSet ?? [];

        /// <summary>The start board and the start set together.</summary>
        public int[] StartCells => [.. rules.Board, .. rules.Set];

        /// <summary>What the numbered start tiles show, added up.</summary>
        public int StartSum => rules.StartCells.Sum(value => value > 0 ? 1 << value : 0);

        /// <summary>The new tiles without the blocker.</summary>
        public TileProbability[] Numbered => Array.FindAll(rules.NewTiles, entry => entry.Tile > 0);

        public int LowestNewTile => rules.Numbered.Min(entry => entry.Tile);
        public int HighestNewTile => rules.NewTiles.Max(entry => entry.Tile);
        public float? BlockerOdds => Array.Find(rules.NewTiles, entry => entry.Tile == Blocker)?.Probability;

        /// <summary>The cell so far from this one in the direction of a swipe, if it is on the board.</summary>
        public int? Neighbour(int cell, Move move, int distance = 1)
        {
            var (row, column) = Math.DivRem(cell, rules.Width);
            var step = move is Move.Up or Move.Left ? -distance : distance;
            (row, column) = move is Move.Up or Move.Down ? (row + step, column) : (row, column + step);
            return row >= 0 && row < rules.Height && column >= 0 && column < rules.Width ? column + row * rules.Width : null;
        }

        /// <summary>The cells of the start board next to this one that are no wall, and the swipes that lead there.</summary>
        public IEnumerable<(Move Move, int Cell)> Exits(int cell) =>
            from move in Enum.GetValues<Move>()
            let next = rules.Neighbour(cell, move)
            where next is not null && rules.Board[next.Value] != Wall
            select (move, next.Value);
    }
}
