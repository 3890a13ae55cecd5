namespace Nimbrasoft.Quorvel.App.Core.IO;

/// <summary>One file for each record type and key, replaced atomically, with the previous version kept as a backup.</summary>
public sealed class FileRepository
{
    public const string LocalPath = "FileRepository";

    private const string TemporarySuffix = ".tmp";
    private const string BackupSuffix = ".bak";

    private readonly string _basePath =
        PrivateFile.CreateFolder(Path.Combine(World.Current.Platform.DataFolder, LocalPath)).FullName;

    private readonly Lock _lock = new();
    private readonly Dictionary<string, Entry> _cache = [];

    /// <returns>A new copy of the record, or none.</returns>
    public T? GetItem<T>(string? key = null) where T : class => DataFile.CreateValue<T>(Load<T>(GetPath<T>(key)).Content);

    public void SetItem<T>(T? value) where T : class => SetItem(key: null, value);

    public void SetItem<T>(string? key, T? value) where T : class
    {
        var (path, content) = (GetPath<T>(key), DataFile.CreateContent(value));
        lock (_lock)
        {
            var isWorthKeeping = Load<T>(path).IsMainFile && File.Exists(path);
            _cache.Remove(path);
            DataFile.WriteDraft(path + TemporarySuffix, path, content);
            if (isWorthKeeping)
            {
                File.Replace(path + TemporarySuffix, path, path + BackupSuffix, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(path + TemporarySuffix, path, overwrite: true);
            }

            _cache[path] = new Entry(content, IsMainFile: true);
        }
    }

    public void DeleteItem<T>(string? key = null)
    {
        var path = GetPath<T>(key);
        lock (_lock)
        {
            _cache.Remove(path);
            File.Delete(path + BackupSuffix);
            File.Delete(path);
            File.Delete(path + TemporarySuffix);
        }
    }

    /// <summary>The record as one shared object, parsed once for each version. It must not be changed.</summary>
    internal T? PeekItem<T>() where T : class
    {
        var entry = Load<T>(GetPath<T>(key: null));
        var value = entry.Value as T ?? DataFile.CreateValue<T>(entry.Content);
        entry.Value = value;
        return value;
    }

    private string GetPath<T>(string? key) => Path.Combine(_basePath, DataFile.GetFileName<T>(key));

    private Entry Load<T>(string path)
    {
        lock (_lock)
        {
            return _cache[path] = _cache.GetValueOrDefault(path)
                ?? Read(path, isMainFile: true)
                ?? Read(path + BackupSuffix, isMainFile: false)
                ?? new Entry(Content: null, IsMainFile: false);
        }

        static Entry? Read(string path, bool isMainFile) =>
            DataFile.Read(path, content => new Entry(content, isMainFile) { Value = DataFile.CreateValue<T>(content) });
    }

    /// <param name="IsMainFile">The main file holds this content, so it is sound and may become the backup.</param>
    private sealed record Entry(string? Content, bool IsMainFile)
    {
        public object? Value { get; set; }
    }
}
