using Nimbrasoft.Quorvel.App.Core.Networking;

namespace Nimbrasoft.Quorvel.App.Services;

/// <summary>Posts the replay record of every game that ends.</summary>
public sealed class GameRecordService : IGameRecordRepository
{
    public const string ServiceName = "GameRecord";

    private readonly CommunicationManager _communicationManager;
    private readonly PlayerPreferences _playerPreferences;

    public GameRecordService(CommunicationManager communicationManager, PlayerPreferences playerPreferences)
    {
        (_communicationManager, _playerPreferences) = (communicationManager, playerPreferences);
        communicationManager.RegisterPersistentChannel<GameRecord>(ServiceName, offlineCacheSize: 100);
    }

    public string? DeviceId => _playerPreferences.DeviceId;

    public SignInId? SignInId => _playerPreferences.SignInId;

    public void SaveGameRecord(GameRecord gameRecord)
    {
        (gameRecord.DeviceId, gameRecord.SignInId) = (DeviceId, SignInId);

        // A copy, because the game may go on with extra moves before the request is built.
        _communicationManager.Send(new PostItemCommand<GameRecord>(gameRecord.Clone()));
    }
}
