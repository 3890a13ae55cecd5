using Newtonsoft.Json;

namespace Nimbrasoft.Quorvel.Rules.Tests;

/// <summary>JSON as the game's files and requests have it.</summary>
internal static class Json
{
    public static string Write(object? record) => JsonConvert.SerializeObject(record, JsonSettings.SerializerSettings);

    public static T Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, JsonSettings.SerializerSettings)!;

    public static T RoundTrip<T>(T record) => Read<T>(Write(record));
}
