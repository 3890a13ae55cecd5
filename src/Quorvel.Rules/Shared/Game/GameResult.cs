namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>The summary of a game as of its last action.</summary>
public sealed class GameResult
{
    public bool IsEndOfGame { get; set; }
    public bool IsWin { get; set; }
    public int MovesCount { get; set; }
    public long Score { get; set; }
    public long Bonus { get; set; }
    public int HighestTile { get; set; }
    public int StarsAchieved { get; set; }

    public GameResult Clone() => (GameResult)MemberwiseClone();
}
