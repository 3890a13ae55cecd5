/*
 * Plays a swipe by sliding each line of the board toward its edge, then adds the new tiles, counts
 * the move, updates the stars and records the action. Slide notes each moved tile in the shared
 * transitions, and Swipe reads them to learn whether anything happened. Start tiles and the tiles
 * after a swipe go through the same PlaceNewTile and draw from the same random generator, so the
 * order of the draws is part of the game.
 */
namespace Nimbrasoft.Quorvel.App.Shared;

// The swipes, and the new tiles that follow them.
public sealed partial class GamePresenter
{
    public bool MoveUp() => Swipe(Move.Up);

    public bool MoveDown() => Swipe(Move.Down);

    public bool MoveLeft() => Swipe(Move.Left);

    public bool MoveRight() => Swipe(Move.Right);

    /// <summary>Plays one swipe. False when the direction is forbidden or nothing can move; that costs no move.</summary>
    /// <exception cref="InvalidOperationException">The game has ended.</exception>
    public bool Swipe(Move move)
    {
        ThrowGameOverIf(IsEndOfGame());
        ClearTransitions();
        if (move == PreventMove)
        {
            return false;
        }

        foreach (var line in _board.GetLines(move))
        {
            Slide(line);
        }

        // Slide sets an entry only when a tile really moves, so all null means an unchanged board.
        if (_transitions.All(target => target is null))
        {
            return false;
        }

        // The new tiles and the move count come before the stars, which depend on the empty cells,
        // the moves left and whether the game has ended.
        PlaceNewTiles();
        _movesCount++;
        UpdateStars();
        RecordAndReport(PlayerAction.Move, move);
        return true;
    }

    private static bool ContainsMoveableTile(int value) => value is not (EmptyCell or NonMoveableTile);

    /// <summary>
    /// The board's CanSlide asks this too, which keeps the search for valid moves in step with
    /// Slide. Two empty or two fixed cells would also pass; callers rule them out first.
    /// </summary>
    private static bool CanMerge(int value, int other) => value == other && value != NonMergeableTile;

    private void Slide(BoardLine line)
    {
        var target = 0;
        for (var source = 1; source < line.Length; source++)
        {
            var (value, ahead) = (_board[line[source]], _board[line[target]]);
            if (value == EmptyCell)
            {
                continue;
            }

            if (value == NonMoveableTile)
            {
                // Tiles behind a fixed cell stop against it and never pass it.
                target = source;
            }
            else if (ahead == EmptyCell)
            {
                MoveTile(line[source], line[target], value);
            }
            else if (CanMerge(ahead, value))
            {
                // The target moves on, so that the merged tile takes no second merge in this swipe.
                MoveTile(line[source], line[target++], value + 1);
                _score += 1 << (value + 1);
                _highestTile = Math.Max(_highestTile, value + 1);
            }
            else if (++target != source)
            {
                // The tile settles just behind the target. If that is where it already stands,
                // only the target advances.
                MoveTile(line[source], line[target], value);
            }
        }
    }

    private void MoveTile(int sourceCell, int targetCell, int value)
    {
        _transitions[sourceCell] = targetCell;
        _board[sourceCell] = EmptyCell;
        _board[targetCell] = value;
    }

    private void PlaceStartTiles()
    {
        var set = _gameParams.StartTilesSet ?? [];
        for (var i = 0; i < set.Length; i++)
        {
            // Only the last tile of a group looks for a cell that leaves a valid move, as earlier
            // ones do not yet show the final position. Unlike after a swipe, tiles that do not fit
            // make this throw.
            PlaceNewTile(set[i], safePlacement: i == set.Length - 1);
        }

        for (var left = _gameParams.StartTilesCount ?? 0; left > 0; left--)
        {
            PlaceNewTile(GetNewTileValue(), safePlacement: left == 1);
        }
    }

    private void PlaceNewTiles()
    {
        // A swipe that moved something has left at least one empty cell, so the first tile fits;
        // the rest are dropped when the board is full.
        for (var left = _gameParams.NewTilesCount; left > 0 && _board.CanPlaceNewTile; left--)
        {
            PlaceNewTile(GetNewTileValue(), safePlacement: left == 1);
        }
    }

    private void PlaceNewTile(int newTileValue, bool safePlacement) =>
        _ = safePlacement ? _board.PlaceNewTileSafe(_rand, newTileValue) : _board.PlaceNewTile(_rand, newTileValue);

    private int GetNewTileValue()
    {
        var draw = _rand.NextDouble();
        foreach (var newTile in _gameParams.NewTiles)
        {
            // Takes the probabilities off one draw in turn. With the default tiles, 0.95 leaves
            // 0.05 after the first and falls below 0 at the second, which gives tile 2.
            draw -= newTile.Probability;
            if (draw < 0)
            {
                return newTile.Tile;
            }
        }

        // Single-precision probabilities can sum to a hair under 1.
        return EmptyCell;
    }
}
