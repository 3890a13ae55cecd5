namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>A game in progress. The board and the move counts follow from the record.</summary>
public sealed class GamePresenterSave
{
    public int RandomSeed { get; set; }
    public int RandomCount { get; set; }
    public long Score { get; set; }
    public GameParams? GameParams { get; set; }
    public GameRecord? GameRecord { get; set; }
}
