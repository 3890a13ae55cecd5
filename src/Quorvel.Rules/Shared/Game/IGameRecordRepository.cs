namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>Receives a game's own record, not a copy, each time an action leaves the game ended.</summary>
public interface IGameRecordRepository
{
    void SaveGameRecord(GameRecord gameRecord);
}
