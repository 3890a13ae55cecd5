namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>What the handlers of one game share. They tell each other of the board's progress only here.</summary>
public sealed class BoardViewState
{
    /// <summary>For each cell of the old board, where its tile is still travelling to. None once all have arrived.</summary>
    public int?[]? TransitionsToProcess { get; set; }

    /// <summary>The board after the last action, until the tile objects have taken it over.</summary>
    public int[]? BoardToProcess { get; set; }

    /// <summary>The board that the tile objects show.</summary>
    public int[]? ProcessedBoard { get; set; }

    public GameStatus? GameStatus { get; set; }

    public bool IsAnimatingTileCreation { get; set; }

    public bool IsAnimatingEndOfGame { get; set; }

    public bool IsAnimatingBooster { get; set; }

    public bool IsAnimatingInvalidMove { get; set; }

    public bool IsBottomPaperDialogShown { get; set; }

    public bool IsGameFinallyLost { get; set; }

    /// <summary>The first tile of a two-tile target is being celebrated.</summary>
    public bool IsAnimatingGameEvent { get; set; }

    /// <summary>As the status says, except while a locked board waits for the player to use a booster.</summary>
    public bool IsEndOfGame { get; set; }

    /// <summary>The cells on which the last action made a target tile; none when it made none.</summary>
    public int[]? IndicesOfNewlyCreatedTargetTiles { get; set; }

    public bool IsAnimatingTileMove => TransitionsToProcess is not null;

    public bool IsAnimatingWithRestrictedInput => BoardToProcess is not null;

    /// <summary>A board is pending that differs from the one on show. Bought moves bring one that does not.</summary>
    public bool IsBoardChanging => (ProcessedBoard, BoardToProcess) is ({ } before, { } after) && !before.SequenceEqual(after);

    public bool IsLostAndAtRest => IsEndOfGame && GameStatus is { IsWin: false } && IsBoardAtRest;

    /// <summary>No tile travels, waits to be taken over, pops in or shakes.</summary>
    public bool IsBoardAtRest =>
        !(IsAnimatingTileMove || IsAnimatingWithRestrictedInput || IsAnimatingTileCreation || IsAnimatingInvalidMove);
}
