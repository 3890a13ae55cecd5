using System.Runtime.Intrinsics;

namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>A game in the <see cref="Simulator"/>: one cell a lane, and fixed cells in the lanes beyond the board.</summary>
public record struct Position(Vector256<sbyte> Cells, long Score, int MovesCount, int HighestTile);
