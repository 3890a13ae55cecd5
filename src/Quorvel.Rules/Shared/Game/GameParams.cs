namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>The rules of one level. A cell value n is the tile 2^n, 0 is empty; boards run row by row from the top.</summary>
public sealed class GameParams
{
    public int Width { get; set; } = 4;
    public int Height { get; set; } = 4;

    /// <summary>How many tiles are drawn from <see cref="NewTiles"/> at the start, after the board and the set.</summary>
    public int? StartTilesCount { get; set; }

    /// <summary>Values that are put on random empty cells at the start, after the board.</summary>
    public int[]? StartTilesSet { get; set; }

    public int[]? StartBoard { get; set; }
    public int? TargetTile { get; set; }

    /// <summary>How many cells must reach <see cref="TargetTile"/>; one when absent.</summary>
    public int? TargetTilesCount { get; set; }

    /// <summary>The merge score that wins; the bonus does not count toward it.</summary>
    public long? TargetScore { get; set; }

    public int? MaxMovesAllowed { get; set; }

    // An array, so that reading JSON replaces these two entries. A list would be appended to.
    public TileProbability[] NewTiles { get; set; } =
        [new() { Tile = 1, Probability = 0.9f }, new() { Tile = 2, Probability = 0.1f }];

    /// <summary>How many new tiles follow each swipe.</summary>
    public int NewTilesCount { get; set; } = 1;

    /// <summary>The score plus bonus for one, two and three stars. Computed for a tile target unless all are positive.</summary>
    public long[]? StarsThresholds { get; set; }

    public Move? PreventMove { get; set; }

    /// <summary>A copy with its own <see cref="NewTiles"/>; the three lists of numbers stay shared.</summary>
    public GameParams Clone()
    {
        var copy = (GameParams)MemberwiseClone();
        copy.NewTiles = NewTiles?.Select(tile => tile.Clone()).ToArray()!;
        return copy;
    }
}
