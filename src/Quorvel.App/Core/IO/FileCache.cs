namespace Nimbrasoft.Quorvel.App.Core.IO;

/// <summary>Many keyed files of one record type, without cache, lock or backup. It holds the queued requests.</summary>
public sealed class FileCache
{
    public const string LocalPath = "FileCache";

    private readonly string _basePath =
        PrivateFile.CreateFolder(Path.Combine(World.Current.Platform.DataFolder, LocalPath)).FullName;

    /// <returns>The keys in text order, in which "10" comes before "9".</returns>
    public List<string> GetKeys<T>() =>
    [
        .. Directory.EnumerateFiles(_basePath, $"{typeof(T).Name}.*.bin")
            .Select(path => Path.GetExtension(Path.GetFileNameWithoutExtension(path)).TrimStart('.'))
            .Where(key => key.Length > 0)
            .Order(StringComparer.Ordinal),
    ];

    public T? GetItem<T>(string key) => DataFile.ReadContent<T>(GetPath<T>(key));

    public void SetItem<T>(string key, T? value) => DataFile.WriteContent(GetPath<T>(key), value);

    public void DeleteItem<T>(string key) => File.Delete(GetPath<T>(key));

    public void DeleteAll<T>() => GetKeys<T>().ForEach(DeleteItem<T>);

    private string GetPath<T>(string key) => Path.Combine(_basePath, DataFile.GetFileName<T>(key));
}
