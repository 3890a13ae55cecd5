using System.Globalization;
using Newtonsoft.Json;

namespace Nimbrasoft.Quorvel.App.Core.IO;

/// <summary>
/// The error reports on their way, each in a numbered file beside the queued requests, from before it is sent until the
/// backend has taken it: so a report that could not be sent, or that its dying game could not wait for, is sent at a later
/// start. It keeps the newest few.
/// Any thread may use it; it never fails.
/// </summary>
public sealed class ErrorReportQueue(string dataFolder, int capacity)
{
    private const string Prefix = "ErrorReport.";
    private const string Suffix = ".bin";

    // A text in a report that looks like a date stays the text that it was.
    private static readonly JsonSerializerSettings ReadSettings =
        new(JsonSettings.SerializerSettings) { DateParseHandling = DateParseHandling.None };

    private readonly string _folder = Path.Combine(dataFolder, FileCache.LocalPath);
    private readonly Lock _lock = new();
    private readonly HashSet<long> _added = [];
    private long? _nextKey;

    /// <returns>The report's key, or none when it could not be kept.</returns>
    public long? Add(AnalyticsEvent report)
    {
        try
        {
            lock (_lock)
            {
                PrivateFile.CreateFolder(_folder);
                var keys = Keys();
                var key = _nextKey ?? (keys.Count > 0 ? keys[^1] + 1 : 0);
                DataFile.WriteContent(PathOf(key), report);
                _nextKey = key + 1;
                _added.Add(key);
                keys.SkipLast(capacity - 1).ToList().ForEach(Remove);
                return key;
            }
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <returns>The reports that earlier runs left, oldest first, with their keys. A file that holds none is dropped.</returns>
    public List<(long Key, AnalyticsEvent Report)> ReadAll()
    {
        try
        {
            lock (_lock)
            {
                var reports = new List<(long, AnalyticsEvent)>();
                foreach (var key in Keys().Where(key => !_added.Contains(key)))
                {
                    if (DataFile.Read(PathOf(key), content => JsonConvert.DeserializeObject<AnalyticsEvent>(content, ReadSettings)) is { } report)
                    {
                        reports.Add((key, report));
                    }
                    else
                    {
                        Remove(key);
                    }
                }

                return reports;
            }
        }
        catch (Exception)
        {
            return [];
        }
    }

    public void Remove(long key)
    {
        try
        {
            File.Delete(PathOf(key));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // It is sent once more at the next start.
        }
    }

    private List<long> Keys() => Directory.Exists(_folder)
        ?
        [
            .. Directory.EnumerateFiles(_folder, $"{Prefix}*{Suffix}")
                .Select(Path.GetFileName)
                .Where(name => name!.Length > Prefix.Length + Suffix.Length)
                .Select(name => name![Prefix.Length..^Suffix.Length])
                .Select(text => long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var key) ? key : (long?)null)
                .OfType<long>()
                .Order(),
        ]
        : [];

    private string PathOf(long key) => Path.Combine(_folder, string.Create(CultureInfo.InvariantCulture, $"{Prefix}{key}{Suffix}"));
}
