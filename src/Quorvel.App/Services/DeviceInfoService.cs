using Nimbrasoft.Quorvel.App.Core.IO;
using Nimbrasoft.Quorvel.App.Core.Networking;

namespace Nimbrasoft.Quorvel.App.Services;

/// <summary>Keeps the description of this device, and tells the backend when it changes.</summary>
public sealed partial class DeviceInfoService
{
    public const string ServiceName = "DeviceInfo";

    private readonly CommunicationManager _communicationManager;
    private readonly HttpClient _httpClient;
    private readonly ServiceUrlResolver _serviceUrlResolver;
    private readonly FileRepository _fileRepository;
    private readonly PlayerPreferences _playerPreferences;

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
    /// Stores and posts the description if it changed. A disk that refuses it does not stop the start: the backend hears
    /// of it all the same, and the next start tries to store it again.
    /// </summary>
    public void SaveDeviceInfo()
    {
        var current = CreateDeviceInfo();
        if (current != _playerPreferences.DeviceInfo)
        {
            try
            {
                _fileRepository.SetItem(current);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"[DeviceInfoService] Error while storing device info: {failure.Message}");
            }

            _communicationManager.Send(new PostItemCommand<DeviceInfo>(current));
        }
    }

    /// <summary>Posts the description once, past the queues. A failure is only logged.</summary>
    public Task SaveDeviceInfoServer(DeviceInfo deviceInfo) => _httpClient.PostOnce(
        _serviceUrlResolver.GetServiceUrl(ServiceName),
        deviceInfo,
        success: "[DeviceInfoService] Device info saved successfully",
        failure: "[DeviceInfoService] Error while saving device info: ");
}
