/*
 * Tests RingBuffer as a plain queue, as a channel between one producer and one consumer thread,
 * and for references it may keep after an item is taken. The expected values are sequences counted
 * upwards, so loss or reordering shows as a mismatch.
 */
using System;
using System.Runtime.CompilerServices;
using Zelk.Collections;

namespace Zelk.Tests.Foundation;

public sealed class RingBufferTests
{
    /// <summary>
    /// Sizes are rounded up to a power of two with a minimum of 2, and a size that already is one
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 4)]
    [InlineData(1024, 1024)]
    public void It_holds_as_many_items_as_the_next_power_of_two(int asked, int capacity)
    {
        var ring = new RingBuffer<int>(asked);
        Assert.False(ring.TryDequeue(out _));

        for (int i = 1; i <= capacity; i++)
            ring.Enqueue(i);

        Assert.Equal((capacity, capacity), (ring.Capacity, ring.Count));
        // Tuple elements are evaluated from left to right, so oldest has been set by the call
        // before it is read.
        Assert.Equal((true, 1), (ring.TryDequeue(out int oldest), oldest));
    }

    [Fact]
    public void Nothing_is_lost_torn_or_reordered_between_two_threads()
    {
        const int ITEMS = 50_000;
        // 50,000 items pass through 64 slots, so the ring wraps many times. Each item is a pair of
        // longs, which exposes a half-written value: its second part would not be the negative of
        // its first.
        var ring = new RingBuffer<(long, long)>(64);
        int wrong = 0;

        Threads.RunTogether(2, thread =>
        {
            for (long i = 0; i < ITEMS; i++)
            {
                if (thread == 0)
                    ring.Enqueue((i, -i));
                else if (ring.Dequeue() != (i, -i))
                    wrong++;
            }
        });

        Assert.Equal((0, 0), (wrong, ring.Count));
    }

    [Fact]
    public void A_taken_item_is_no_longer_held_by_the_queue()
    {
        var ring = new RingBuffer<object>(4);
        var taken = PassThrough(ring);

        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(taken.TryGetTarget(out _));
    }

    /// <summary>
    /// Must not be inlined: the strong reference would otherwise land in the caller's frame and
    /// could keep the object alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<object> PassThrough(RingBuffer<object> ring)
    {
        ring.Enqueue(new object());
        return new WeakReference<object>(ring.Dequeue());
    }
}
