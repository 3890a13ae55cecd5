namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>The cell values below zero.</summary>
public enum SpecialTile
{
    /// <summary>Slides like any tile but never merges.</summary>
    NonMergeableTile = -1,

    /// <summary>A fixed cell: it stays where it is and stops what slides toward it.</summary>
    NonMoveableTile = -2,
}
