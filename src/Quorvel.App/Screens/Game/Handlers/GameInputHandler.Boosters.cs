/*
 * Lets the player mark tiles for a chosen booster and hands the marked cells to the presenter.
 * Choosing a booster switches on the tiles it can act on; each change of a tile then updates the
 * queue and the use button. Applying reads the cells from the tiles themselves, not from the
 * queue, which only settles which mark gives way.
 */
using Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

namespace Nimbrasoft.Quorvel.App.Screens.Game;

// Picking the tiles for a booster, and applying it to the board.
public sealed partial class GameInputHandler
{
    /// <summary>
    /// Marked tiles, oldest first.
    /// </summary>
    private readonly List<SelectableTile> _tileSelectionQueue = [];
    private BoosterType _boosterType;

    private IEnumerable<SelectableTile> SelectableTiles =>
        _boardTiles.Select(tile => tile?.Find<SelectableTile>()).OfType<SelectableTile>();

    /// <summary>
    /// Both the exact number needed for use and the limit beyond which the oldest mark is dropped.
    /// </summary>
    public static int GetSelectionCount(BoosterType boosterType) => boosterType switch
    {
        BoosterType.LuckySwirl => 0,
        BoosterType.TileSwap => 2,
        BoosterType.Fire or BoosterType.Patch => 1,
        _ => throw new ArgumentOutOfRangeException(nameof(boosterType)),
    };

    public static bool IsSelectable(BoosterType boosterType, int tileValue) => boosterType switch
    {
        BoosterType.LuckySwirl => false,
        BoosterType.TileSwap => tileValue is not (0 or GamePresenter.NonMoveableTile),
        BoosterType.Fire => tileValue == GamePresenter.NonMergeableTile,
        BoosterType.Patch => tileValue == GamePresenter.NonMoveableTile,
        _ => throw new ArgumentOutOfRangeException(nameof(boosterType)),
    };

    /// <summary>
    /// Cells come in ascending order, not in the order of marking: marking 7 and then 2 gives 2, 7.
    /// </summary>
    public int[] GetIndicesOfSelectedTiles() =>
        [.. Enumerable.Range(0, _boardTiles.Length).Where(cell => _boardTiles[cell]?.Find<SelectableTile>() is { IsOn: true })];

    /// <summary>
    /// Besides the exact count, the marked values must differ: two 4s cannot be swapped, a 4 and an
    /// 8 can. A booster that needs no tiles passes at once, with zero cells on both sides.
    /// </summary>
    public void RefreshIsUseBoosterEnabled()
    {
        var cells = GetIndicesOfSelectedTiles();
        Owner.BoostersPanel.IsUseEnabled = cells.Length == GetSelectionCount(_boosterType)
            && cells.DistinctBy(cell => BoardViewState!.ProcessedBoard![cell]).Count() == cells.Length;
    }

    private void BoosterPanel_BoosterSelected(object? sender, BoosterSelectedEventArgs e)
    {
        foreach (var tile in SelectableTiles)
        {
            // Removing a handler that was never added does nothing, so all tiles can be treated
            // alike. Without this, choosing a second booster would subscribe some tiles twice.
            tile.IsOnChanged -= SelectableTile_IsOnChanged;
            tile.IsEnabled = false;
        }

        _tileSelectionQueue.Clear();
        if (!e.HasEnded)
        {
            BeginSelection(e.Booster.Type);
        }
    }

    private void BeginSelection(BoosterType boosterType)
    {
        // Set before the refresh below, which takes the required count from it.
        _boosterType = boosterType;
        Debug.Log($"Booster selected: {boosterType}");
        foreach (var (cell, value) in BoardViewState!.ProcessedBoard!.Index())
        {
            if (IsSelectable(boosterType, value))
            {
                // Relies on the tile array agreeing with ProcessedBoard: a cell with a selectable
                // value must hold a tile object.
                var tile = _boardTiles[cell]!.Get<SelectableTile>();
                tile.IsOnChanged += SelectableTile_IsOnChanged;
                tile.IsEnabled = true;
            }
        }

        RefreshIsUseBoosterEnabled();
    }

    private void SelectableTile_IsOnChanged(object? sender, EventArgs e)
    {
        var tile = (SelectableTile)sender!;
        // Removing first keeps a tile from being queued twice and puts a newly marked one last.
        // With a limit of one, marking B after A makes the queue A, B, and A is switched off.
        _tileSelectionQueue.Remove(tile);
        if (tile.IsOn)
        {
            _tileSelectionQueue.Add(tile);
        }

        // Switching the oldest one off comes back here, and takes it out of the queue.
        if (_tileSelectionQueue.Count > GetSelectionCount(_boosterType))
        {
            _tileSelectionQueue[0].IsOn = false;
        }

        RefreshIsUseBoosterEnabled();
    }

    private void BoostersPanel_BoosterApplied(object? sender, BoosterAppliedEventArgs e)
    {
        var (name, cells) = (e.Booster.Type.ToString(), GetIndicesOfSelectedTiles());
        Debug.Log($"Booster applied: {name}{(cells.Length > 0 ? $" ({string.Join(',', cells)})" : "")}");
        // Read before the booster acts, so the log tells what the board was like when the player
        // reached for it.
        var isBoardFull = BoardViewState!.GameStatus!.IsOutOfValidMoves;
        Owner.CurrentApplication.Analytics.LogBoosterApplied(Owner.CurrentLevel, name, isBoardFull);
        // Indexing the cells relies on the count that the use button demands.
        Action apply = e.Booster.Type switch
        {
            BoosterType.LuckySwirl => _presenter.UseLuckySwirl,
            BoosterType.TileSwap => () => _presenter.UseTilesSwap(cells[0], cells[1]),
            BoosterType.Fire => () => _presenter.UseFire(cells[0]),
            BoosterType.Patch => () => _presenter.UsePatch(cells[0]),
            _ => throw new ArgumentOutOfRangeException(nameof(e)),
        };
        apply();
        // Reached only if the presenter's call did not throw.
        Owner.CurrentApplication.PlayerService.UseBooster(name);
    }
}
