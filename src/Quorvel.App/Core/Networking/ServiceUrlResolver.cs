namespace Nimbrasoft.Quorvel.App.Core.Networking;

/// <summary>The addresses of the backend's services.</summary>
public sealed class ServiceUrlResolver
{
    public string ServiceBaseUrl { get; } = World.Current.Platform.Settings.BackendUrl;

    public string GetServiceUrl(string serviceName) => ServiceBaseUrl + serviceName;

    public string GetServiceUrl(string serviceName, string path) => $"{ServiceBaseUrl}{serviceName}/{path}";
}
