namespace Nimbrasoft.Quorvel.App.Core.Networking;

/// <summary>The addresses of the backend's services.</summary>
public sealed class ServiceUrlResolver
{
    // A request needs an address even while no backend is set: this one reaches nobody, and the platform's clients
    // refuse it before they look it up.
    private const string NoBackendUrl = "https://api.quorvel.invalid/api/";

    public string ServiceBaseUrl { get; } = World.Current.Platform.Settings.BackendUrl ?? NoBackendUrl;

    /// <summary>Whether a backend is set. Without one, every request fails at once, and what is kept waits for a start that has one.</summary>
    public bool HasBackend { get; } = World.Current.Platform.Settings.BackendUrl is not null;

    public string GetServiceUrl(string serviceName) => ServiceBaseUrl + serviceName;

    public string GetServiceUrl(string serviceName, string path) => $"{ServiceBaseUrl}{serviceName}/{path}";
}
