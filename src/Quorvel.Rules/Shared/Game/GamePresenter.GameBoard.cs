namespace Nimbrasoft.Quorvel.App.Shared;

public sealed partial class GamePresenter
{
    /// <summary>The cells of one game, row by row from the top.</summary>
    public sealed class GameBoard(GameParams gameParams)
    {
        private static readonly Move[] Moves = Enum.GetValues<Move>();

        private readonly int[] _board = new int[gameParams.Width * gameParams.Height];

        public int Length => _board.Length;

        /// <summary>The occupied cells, special ones included.</summary>
        public int TilesCount => Length - _board.AsSpan().Count(EmptyCell);

        public bool CanPlaceNewTile => TilesCount < Length;
        public int HighestTile => _board.Max();
        public int Width => gameParams.Width;
        public int Height => gameParams.Height;
        public int WidthMaxIndex => Width - 1;
        public int HeightMaxIndex => Height - 1;
        public Move? PreventMove => gameParams.PreventMove;

        public int this[int index]
        {
            get => _board[index];
            set => _board[index] = value;
        }

        public int GetValue(int row, int column) => _board[column + row * Width];

        public int[] GetBoardState() => [.. _board];

        public GameBoard Clone()
        {
            var copy = new GameBoard(gameParams);
            copy.Fill(_board);
            return copy;
        }

        /// <summary>Puts the value on a random empty cell, with one draw, and returns that cell.</summary>
        public int PlaceNewTile(GameRandom rand, int newTileValue)
        {
            if (!CanPlaceNewTile)
            {
                throw new InvalidOperationException("No new tile can be placed on board");
            }

            var emptyCells = FindCells(value => value == EmptyCell);
            var cell = emptyCells[rand.Next(0, emptyCells.Length)];
            _board[cell] = newTileValue;
            return cell;
        }

        /// <summary>Tries the empty cells in random order until one leaves a valid move; failing that, takes the last.</summary>
        public int PlaceNewTileSafe(GameRandom rand, int newTileValue)
        {
            var untried = Clone();
            while (true)
            {
                // Not marked with the value itself: a 0 would leave the cell to be tried for ever.
                var cell = untried.PlaceNewTile(rand, NonMoveableTile);
                _board[cell] = newTileValue;
                if (!IsOutOfValidMoves() || !untried.CanPlaceNewTile)
                {
                    return cell;
                }

                _board[cell] = EmptyCell;
            }
        }

        /// <summary>No allowed swipe can change the board.</summary>
        public bool IsOutOfValidMoves() => !Moves.Any(move => move != PreventMove && GetLines(move).Any(CanSlide));

        internal void Fill(int[] values)
        {
            for (var cell = 0; cell < Length; cell++)
            {
                _board[cell] = values[cell];
            }
        }

        internal int[] FindCells(Func<int, bool> holds) => [.. Enumerable.Range(0, Length).Where(cell => holds(_board[cell]))];

        /// <summary>The rows or columns along which a swipe moves tiles.</summary>
        internal IEnumerable<BoardLine> GetLines(Move move)
        {
            var (count, spacing, first) = move switch
            {
                Move.Up => (Width, 1, new BoardLine(0, Width, Height)),
                Move.Down => (Width, 1, new BoardLine(HeightMaxIndex * Width, -Width, Height)),
                Move.Left => (Height, Width, new BoardLine(0, 1, Width)),
                _ => (Height, Width, new BoardLine(WidthMaxIndex, -1, Width)),
            };
            return Enumerable.Range(0, count).Select(line => first with { Edge = first.Edge + line * spacing });
        }

        private bool CanSlide(BoardLine line)
        {
            for (var position = 1; position < line.Length; position++)
            {
                var (ahead, value) = (_board[line[position - 1]], _board[line[position]]);
                if (ContainsMoveableTile(value) && (ahead == EmptyCell || CanMerge(ahead, value)))
                {
                    return true;
                }
            }

            return false;
        }
    }
}
