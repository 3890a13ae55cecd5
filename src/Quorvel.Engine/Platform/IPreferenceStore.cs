namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>Integers and texts by key. Changes reach the disk only with <see cref="Save"/>.</summary>
public interface IPreferenceStore
{
    int? GetInt(string key);

    string? GetString(string key);

    void SetInt(string key, int value);

    void SetString(string key, string value);

    void Delete(string key);

    void Save();
}
