/*
 * Keeps preferences in memory in two dictionaries: the working values behind the getters and
 * setters, and a copy taken at the last save.
 */
namespace Nimbrasoft.Quorvel.Engine.Testing;

public sealed class TestPreferenceStore : IPreferenceStore
{
    private Dictionary<string, object> _values = [];

    /// <summary>What a restart would find.</summary>
    public Dictionary<string, object> Saved { get; private set; } = [];

    /// <summary>
    /// A missing key and a value of the other type both give null.
    /// </summary>
    public int? GetInt(string key) => _values.GetValueOrDefault(key) as int?;

    public string? GetString(string key) => _values.GetValueOrDefault(key) as string;

    public void SetInt(string key, int value) => _values[key] = value;

    public void SetString(string key, string value) => _values[key] = value;

    public void Delete(string key) => _values.Remove(key);

    public void Save() => Saved = new(_values);

    /// <summary>
    /// Copies rather than shares, so that later unsaved writes leave Saved untouched.
    /// </summary>
    internal void Reload() => _values = new(Saved);
}
