using System;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Threading;

namespace Zelk.Collections;

/// <summary>A bounded, lock-free queue between one producing and one consuming thread.</summary>
public sealed class RingBuffer<T>
{
    private const int MIN_CAPACITY = 2;
    private const int MAX_CAPACITY = 1 << 30;

    private readonly T[] _entries;
    private readonly int _modMask;
    private Volatile.PaddedLong _consumerCursor;
    private Volatile.PaddedLong _producerCursor;

    /// <param name="capacity">The least number of slots; it is rounded up to a power of two.</param>
    public RingBuffer(int capacity)
    {
        _entries = new T[NextPowerOfTwo(capacity)];
        _modMask = _entries.Length - 1;
    }

    public int Capacity => _entries.Length;

    /// <summary>A snapshot, which may be stale by the time it is used.</summary>
    public int Count => (int)(_producerCursor.ReadFullFence() - _consumerCursor.ReadFullFence());

    /// <summary>The slot of a sequence number, without any fence.</summary>
    public T this[long index]
    {
        get => _entries[index & _modMask];
        set => _entries[index & _modMask] = value;
    }

    public static int NextPowerOfTwo(int x)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(x, MAX_CAPACITY);
        return (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(x, MIN_CAPACITY));
    }

    /// <summary>Publishes an item, spinning while the queue is full.</summary>
    public void Enqueue(T item)
    {
        long sequence = _producerCursor.ReadAcquireFence() + 1;
        SpinUntil(in _consumerCursor, sequence - Capacity);
        this[sequence] = item;
        _producerCursor.WriteReleaseFence(sequence);
    }

    /// <summary>Takes the oldest item, spinning while the queue is empty.</summary>
    public T Dequeue()
    {
        long sequence = _consumerCursor.ReadAcquireFence() + 1;
        SpinUntil(in _producerCursor, sequence);
        T item = this[sequence];
        // A taken slot must not keep its item, and all that the item holds, alive until the next wrap.
        this[sequence] = default!;
        _consumerCursor.WriteReleaseFence(sequence);
        return item;
    }

    public bool TryDequeue([MaybeNullWhen(false)] out T obj)
    {
        bool hasItem = _consumerCursor.ReadAcquireFence() < _producerCursor.ReadAcquireFence();
        obj = hasItem ? Dequeue() : default;
        return hasItem;
    }

    private static void SpinUntil(in Volatile.PaddedLong cursor, long sequence)
    {
        // Yielding without ever sleeping lets the other side run where both share a core.
        var spinner = new SpinWait();
        while (cursor.ReadAcquireFence() < sequence)
            spinner.SpinOnce(sleep1Threshold: -1);
    }
}
