/*
 * Keeps preferences in memory and writes them to disk only on request. Load fills the dictionary
 * once at construction, the setters and Delete change it and note whether anything differs, and
 * Save then writes the whole object through AtomicFile. Values are boxed as int or string and
 * nothing else, which Serialize relies on.
 */
using System.Buffers;
using System.Text.Json;

namespace Nimbrasoft.Quorvel.Desktop.Platform;

/// <summary>The preferences as one flat JSON object of integers and texts. A damaged file counts as empty.</summary>
public sealed class PreferenceFile(string path, TextWriter log) : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = Load(path, log);
    private bool _isChanged;

    /// <summary>
    /// A missing key, or one that holds a text, gives null.
    /// </summary>
    public int? GetInt(string key) => _values.GetValueOrDefault(key) as int?;

    public string? GetString(string key) => _values.GetValueOrDefault(key) as string;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void Delete(string key) => _isChanged |= _values.Remove(key);

    /// <summary>A failure is logged and does not keep the caller from saving other things. The next call tries again.</summary>
    public void Save()
    {
        try
        {
            if (_isChanged)
            {
                AtomicFile.Write(path, Serialize());
                // Cleared only after the write returns, so a failed one leaves the flag set for
                // the next call.
                _isChanged = false;
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.WriteLine($"[Preferences] {path} was not saved. {failure.Message}");
        }
    }

    private static Dictionary<string, object> Load(string path, TextWriter log)
    {
        // Wrong shapes count as damage too: a root that is no object, a value such as 1.5 or true,
        // or a repeated name, which ToDictionary refuses. An IOException passes through, and
        // DataFolder turns it into a StartupException.
        try
        {
            using var document = JsonDocument.Parse(File.Exists(path) ? File.ReadAllText(path) : "{}");
            return document.RootElement.EnumerateObject().ToDictionary(
                entry => entry.Name,
                entry => entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : (object)entry.Value.GetInt32());
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            log.WriteLine($"[Preferences] {path} is damaged; the defaults are used.");
            return [];
        }
    }

    private void Set(string key, object value)
    {
        // Setting 5 over 5 is no change, while the text "5" over the number 5 is one.
        _isChanged |= !value.Equals(_values.GetValueOrDefault(key));
        _values[key] = value;
    }

    private ReadOnlySpan<byte> Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in _values)
        {
            if (value is int number)
            {
                json.WriteNumber(key, number);
            }
            else
            {
                json.WriteString(key, (string)value);
            }
        }

        json.WriteEndObject();
        // The writer holds bytes back until it is flushed, and without this the span would miss
        // them.
        json.Flush();
        return buffer.WrittenSpan;
    }
}
