namespace Nimbrasoft.Quorvel.App.Model;

/// <summary>What wins a level.</summary>
public enum TargetType
{
    Tile = 0,
    Score = 1,
}
