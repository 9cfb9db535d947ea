using System.Diagnostics.CodeAnalysis;
using System.Threading;
using Zelk.Collections;

namespace Zelk.Net;

/// <summary>A ring queue that several threads feed and one drains. Nobody ever waits inside it.</summary>
internal sealed class SharedQueue<T>
{
    public const int CAPACITY = 1024;

    private readonly RingBuffer<T> ring = new(CAPACITY);
    private readonly Lock producers = new();

    public bool IsEmpty => ring.Count == 0;

    public bool TryEnqueue(T item)
    {
        lock (producers)
        {
            if (ring.Count >= CAPACITY)
                return false;

            ring.Enqueue(item);
            return true;
        }
    }

    public bool TryDequeue([MaybeNullWhen(false)] out T item) => ring.TryDequeue(out item);
}
