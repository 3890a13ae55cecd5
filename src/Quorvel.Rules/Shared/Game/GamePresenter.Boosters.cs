/*
 * Changes a game by means other than a swipe. AddMoves and the Use methods throw once the player
 * has left the game, drop the previous action's transitions, make their change and hand the action
 * with its parameter to RecordAndReport, which tells the view and saves the record if the game is
 * over. The CanUse methods change nothing: through Offer they return the cells that a booster may
 * be used on.
 */
using System.Diagnostics.CodeAnalysis;

namespace Nimbrasoft.Quorvel.App.Shared;

// Boosters, extra moves and leaving. None of them counts a move, places a tile or updates the stars,
// and all but leaving stay open after a loss: that is how a game is rescued.
public sealed partial class GamePresenter
{
    public void AddMoves(int movesCount)
    {
        ThrowGameOverIf(IsEndedByPlayer());
        ClearTransitions();
        // Without a move limit the total stays null, so this has no effect on the limit. With a
        // limit of 10 reached, adding 5 leaves 5 moves and the game can run again.
        _additionalMovesAllowed += movesCount;
        RecordAndReport(PlayerAction.AddMoves, movesCount);
    }

    /// <summary>Shuffles everything but the fixed cells, empty cells included.</summary>
    public void UseLuckySwirl()
    {
        ThrowGameOverIf(IsEndedByPlayer());
        ClearTransitions();
        // A copy, because the loop below overwrites cells that it still has to read.
        var before = _board.GetBoardState();
        var targets = _board.FindCells(value => value != NonMoveableTile);
        var sources = targets.ToArray();
        for (var i = 0; i < sources.Length; i++)
        {
            // Drawing from i onward gives each order the same chance. For cells 0, 1, 2 the draws
            // 2, 1, 2 give the sources 2, 1, 0, so cells 0 and 2 trade places.
            var drawn = _rand.Next(i, sources.Length);
            (sources[i], sources[drawn]) = (sources[drawn], sources[i]);
        }

        foreach (var (source, target) in sources.Zip(targets))
        {
            _board[target] = before[source];
            // A tile that is shuffled onto its own cell gets that cell as its target, not null.
            _transitions[source] = before[source] == EmptyCell ? null : target;
        }

        RecordAndReport(PlayerAction.UseLuckySwirl);
    }

    public bool CanUseTilesSwap([NotNullWhen(true)] out int[]? applicableTilesIndexes)
    {
        var tiles = _board.FindCells(ContainsMoveableTile);
        // Swapping equal tiles would change nothing, so two different values are needed: 1, 1, 1
        // offers no cell, while 1, 1, 2 offers all three.
        return Offer(tiles, tiles.DistinctBy(cell => _board[cell]).Count() > 1, out applicableTilesIndexes);
    }

    public void UseTilesSwap(int tileIdnex1, int tileIdnex2)
    {
        ThrowGameOverIf(IsEndedByPlayer());
        (_board[tileIdnex1], _board[tileIdnex2]) = (_board[tileIdnex2], _board[tileIdnex1]);
        ClearTransitions();
        _transitions[tileIdnex1] = tileIdnex2;
        _transitions[tileIdnex2] = tileIdnex1;
        RecordAndReport(PlayerAction.UseTilesSwap, new[] { tileIdnex1, tileIdnex2 });
    }

    /// <summary>Fire never takes the last tile that can move.</summary>
    public bool CanUseFire([NotNullWhen(true)] out int[]? applicableTilesIndexes) => Offer(
        _board.FindCells(value => value == NonMergeableTile),
        _board.FindCells(ContainsMoveableTile).Length > 1,
        out applicableTilesIndexes);

    public void UseFire(int tileIdnex) =>
        RemoveTile(PlayerAction.UseFire, tileIdnex, NonMergeableTile, "Fire can be used just on Non-Mergeable tile.");

    public bool CanUsePatch([NotNullWhen(true)] out int[]? applicableTilesIndexes) =>
        Offer(_board.FindCells(value => value == NonMoveableTile), isUseful: true, out applicableTilesIndexes);

    public void UsePatch(int tileIdnex) =>
        RemoveTile(PlayerAction.UsePatch, tileIdnex, NonMoveableTile, "Patch can be used just on Non-Moveable tile.");

    /// <summary>The player leaves a running game for good. The view is not told.</summary>
    public void EndGame()
    {
        // Leaving a finished game records nothing, so a lost game can still be rescued afterwards.
        if (IsEndOfGame())
        {
            return;
        }

        ClearTransitions();
        // IsEndedByPlayer looks only at the last action. That is enough because every later action
        // is refused. Record does not save, hence the call that follows.
        Record(PlayerAction.EndGame);
        gameRecordRepository.SaveGameRecord(_gameRecord);
    }

    private bool Offer(int[] cells, bool isUseful, [NotNullWhen(true)] out int[]? applicableTilesIndexes)
    {
        applicableTilesIndexes = isUseful && cells.Length > 0 && !IsEndedByPlayer() ? cells : null;
        return applicableTilesIndexes is not null;
    }

    private void RemoveTile(PlayerAction booster, int tileIdnex, int removableTile, string refusal)
    {
        ThrowGameOverIf(IsEndedByPlayer());
        // Checked before anything is touched, so a refusal leaves the board, transitions and
        // record as they were.
        if (_board[tileIdnex] != removableTile)
        {
            throw new InvalidOperationException(refusal);
        }

        ClearTransitions();
        _board[tileIdnex] = EmptyCell;
        RecordAndReport(booster, tileIdnex);
    }
}
