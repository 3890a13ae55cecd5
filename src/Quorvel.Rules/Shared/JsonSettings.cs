using Newtonsoft.Json;

namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>The JSON form of every local file and request body. Answers of the backend are read with the defaults.</summary>
public static class JsonSettings
{
    public static readonly JsonSerializerSettings SerializerSettings = CreateSerializerSettings();

    private static JsonSerializerSettings CreateSerializerSettings() => new()
    {
        DateFormatString = "yyyy-MM-ddTHH:mm:ss.fffK",
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        NullValueHandling = NullValueHandling.Ignore,
        Converters = [new GameRecordConverter()],
    };
}
