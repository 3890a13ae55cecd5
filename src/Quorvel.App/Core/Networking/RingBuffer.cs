/*
 * Wraps a queue and turns an item away when it is full, so the caller has to make room first.
 */
using System.Diagnostics.CodeAnalysis;

namespace Nimbrasoft.Quorvel.App.Core.Networking;

/// <summary>A first-in-first-out queue of a fixed capacity.</summary>
public sealed class RingBuffer<T>(int capacity)
{
    private readonly Queue<T> _items = new(capacity);

    public int Count => _items.Count;

    public bool TryEnqueue(T item)
    {
        // With a capacity of 2 and two items held, 2 < 2 is false and nothing is overwritten.
        var hasRoom = Count < capacity;
        if (hasRoom)
        {
            _items.Enqueue(item);
        }

        return hasRoom;
    }

    public bool TryDequeue([MaybeNullWhen(false)] out T item) => _items.TryDequeue(out item);

    public bool TryPeek([MaybeNullWhen(false)] out T item) => _items.TryPeek(out item);
}
