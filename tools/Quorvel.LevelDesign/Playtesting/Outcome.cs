namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>How one game of a playtest ended.</summary>
public readonly record struct Outcome(bool IsWin, long TotalScore, int MovesCount);
