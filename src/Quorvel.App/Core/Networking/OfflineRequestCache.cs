using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Nimbrasoft.Quorvel.App.Core.IO;

namespace Nimbrasoft.Quorvel.App.Core.Networking;

/// <summary>
/// A bounded queue of records, each in a numbered file. When it is full, a new record pushes the oldest out.
/// A file is read only when its turn comes: offline the queue is always full, and reading it all would slow every start.
/// </summary>
public sealed class OfflineRequestCache<T> where T : class
{
    private readonly FileCache _fileCache;
    private readonly RingBuffer<long> _keys;
    private long _nextKey;

    public OfflineRequestCache(FileCache fileCache, int capacity)
    {
        (_fileCache, _keys) = (fileCache, new RingBuffer<long>(capacity));
        foreach (var key in fileCache.GetKeys<T>().Select(ParseKey).OfType<long>().Order())
        {
            Append(key);
        }
    }

    public int Count => _keys.Count;

    /// <returns>The record's key.</returns>
    public long Enqueue(T request)
    {
        var key = _nextKey;
        _fileCache.SetItem(Format(key), request);
        Append(key);
        return key;
    }

    public T Dequeue()
    {
        if (!TryPeek(out _, out var request))
        {
            throw new InvalidOperationException("No item available to dequeue");
        }

        DropOldest();
        return request;
    }

    /// <summary>Reads the oldest record. Files that hold none are dropped on the way.</summary>
    public bool TryPeek(out long key, [NotNullWhen(true)] out T? request)
    {
        request = null;
        while (_keys.TryPeek(out key) && (request = _fileCache.GetItem<T>(Format(key))) is null)
        {
            Debug.LogError($"[OfflineRequestCache] Dropping unreadable {DataFile.GetFileName<T>(Format(key))}");
            DropOldest();
        }

        return request is not null;
    }

    public bool IsOldest(long key) => _keys.TryPeek(out var oldest) && oldest == key;

    /// <summary>Removes a record that was the oldest when it was sent, unless newer ones have pushed it out since.</summary>
    public bool Remove(long key)
    {
        var isKept = IsOldest(key);
        if (isKept)
        {
            DropOldest();
        }

        return isKept;
    }

    private static string Format(long key) => key.ToString(CultureInfo.InvariantCulture);

    private static long? ParseKey(string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var key) && Format(key) == text ? key : null;

    private void Append(long key)
    {
        _nextKey = key + 1;
        while (!_keys.TryEnqueue(key))
        {
            DropOldest();
        }
    }

    private void DropOldest()
    {
        _keys.TryDequeue(out var key);
        _fileCache.DeleteItem<T>(Format(key));
    }
}
