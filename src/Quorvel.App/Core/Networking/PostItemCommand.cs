namespace Nimbrasoft.Quorvel.App.Core.Networking;

/// <summary>Posts one record to the service that is named after its type.</summary>
public class PostItemCommand<T>(T? item) : IChannelCommand where T : class
{
    public T? Item { get; protected set; } = item;

    public string ServiceName => typeof(T).Name;

    public virtual HttpRequestMessage CreateRequest(string serviceUrl) => Http.Post(serviceUrl, Item);

    public virtual Task ProcessResponse(HttpResponseMessage response) => Task.CompletedTask;

    public virtual string ToLog() => $"POST {ServiceName}";
}
