using Nimbrasoft.Quorvel.App.Core.IO;
using Nimbrasoft.Quorvel.App.Core.Networking;

namespace Nimbrasoft.Quorvel.App.Services;

/// <summary>Keeps the description of this device, and tells the backend when it changes.</summary>
public sealed partial class DeviceInfoService
{
    public const string ServiceName = "DeviceInfo";

    // Names the copy, among the requests that wait, of a stored description that the backend has not taken yet.
    private const string UnpostedKey = "Unposted";

    private readonly CommunicationManager _communicationManager;
    private readonly HttpClient _httpClient;
    private readonly ServiceUrlResolver _serviceUrlResolver;
    private readonly FileRepository _fileRepository;
    private readonly PlayerPreferences _playerPreferences;
    private readonly FileCache _requests = new();

    public DeviceInfoService(
        CommunicationManager communicationManager,
        HttpClient httpClient,
        ServiceUrlResolver serviceUrlResolver,
        FileRepository fileRepository,
        PlayerPreferences playerPreferences)
    {
        (_communicationManager, _httpClient, _serviceUrlResolver) = (communicationManager, httpClient, serviceUrlResolver);
        (_fileRepository, _playerPreferences) = (fileRepository, playerPreferences);
        communicationManager.RegisterInMemoryChannel(ServiceName);
    }

    public DeviceInfo CreateDeviceInfo() => new DeviceInfoBuilder(_playerPreferences)
        .AddDeviceId().AddSignInId().AddLanguage().AddRegionInfo().AddSystemInfo().AddScreen().Build();

    /// <summary>
    /// Stores and posts the description if it changed, or if the backend never took the one stored. A disk that refuses
    /// it does not stop the start: the backend hears of it all the same, and the next start tries to store it again.
    /// </summary>
    public void SaveDeviceInfo()
    {
        var current = CreateDeviceInfo();
        if (current != _playerPreferences.DeviceInfo)
        {
            // Marked first: a start that fails after the description is stored leaves its post to the next one.
            TryStore(() => _requests.SetItem(UnpostedKey, current));
            TryStore(() => _fileRepository.SetItem(current));
        }
        else if (_requests.GetItem<DeviceInfo>(UnpostedKey) is null)
        {
            return;
        }

        _communicationManager.Send(new PostCommand(current, _requests));
    }

    /// <summary>Posts the description once, past the queues. A failure is only logged.</summary>
    public Task SaveDeviceInfoServer(DeviceInfo deviceInfo) => _httpClient.PostOnce(
        _serviceUrlResolver.GetServiceUrl(ServiceName),
        deviceInfo,
        success: "[DeviceInfoService] Device info saved successfully",
        failure: "[DeviceInfoService] Error while saving device info: ");

    private static void TryStore(Action store)
    {
        try
        {
            store();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[DeviceInfoService] Error while storing device info: {failure.Message}");
        }
    }

    /// <summary>The post of a stored description, which, once the backend has taken it, no later start makes again.</summary>
    private sealed class PostCommand(DeviceInfo deviceInfo, FileCache requests) : PostItemCommand<DeviceInfo>(deviceInfo)
    {
        public override Task ProcessResponse(HttpResponseMessage response)
        {
            if (response.IsSuccessStatusCode)
            {
                requests.DeleteItem<DeviceInfo>(UnpostedKey);
            }

            return Task.CompletedTask;
        }
    }
}
