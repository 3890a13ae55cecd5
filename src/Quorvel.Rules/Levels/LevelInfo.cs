using Nimbrasoft.Quorvel.App.Shared;

namespace Nimbrasoft.Quorvel.App.Model;

/// <summary>One level of the catalogue.</summary>
public sealed class LevelInfo
{
    public int Level { get; set; }

    /// <summary>Shared by every game of the level, so never to be changed. Every catalogue entry has it.</summary>
    public GameParams GameParams { get; set; } = null!;

    /// <summary>When there are any, every game of the level starts from one of these seeds.</summary>
    public int[]? Seeds { get; set; }
}
