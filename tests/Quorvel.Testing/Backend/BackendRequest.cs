using Newtonsoft.Json;

namespace Nimbrasoft.Quorvel.Testing;

/// <summary>A request as it reached the <see cref="LoopbackBackend"/>.</summary>
/// <param name="Service">The path below "/api/", such as "Player/SignIn".</param>
/// <param name="Query">Without the question mark.</param>
public sealed record BackendRequest(string Method, string Service, string Query, string Body)
{
    public T Read<T>() => JsonConvert.DeserializeObject<T>(Body, JsonSettings.SerializerSettings)!;

    public override string ToString() => $"{Method} {Service}";
}
