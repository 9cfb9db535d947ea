using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading;

namespace Zelk.Collections;

/// <summary>Values that threads share through explicit memory fences.</summary>
public static class Volatile
{
    public const int CacheLineSize = 64;

    /// <summary>A 64-bit counter that has a cache line to itself.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 2 * CacheLineSize)]
    public struct PaddedLong(long value)
    {
        [FieldOffset(CacheLineSize)]
        private long _value = value;

        public readonly long ReadUnfenced() => _value;

        [MethodImpl(MethodImplOptions.NoInlining)]
        public readonly long ReadCompilerOnlyFence() => _value;

        public readonly long ReadAcquireFence()
        {
            long value = _value;
            Interlocked.MemoryBarrier();
            return value;
        }

        public readonly long ReadFullFence()
        {
            Interlocked.MemoryBarrier();
            return _value;
        }

        public void WriteUnfenced(long newValue) => _value = newValue;

        [MethodImpl(MethodImplOptions.NoInlining)]
        public void WriteCompilerOnlyFence(long newValue) => _value = newValue;

        public void WriteReleaseFence(long newValue)
        {
            Interlocked.MemoryBarrier();
            _value = newValue;
        }

        public void WriteFullFence(long newValue) => WriteReleaseFence(newValue);

        /// <summary>Stores the new value if the old one equals the comparand, and tells whether it did.</summary>
        public bool AtomicCompareExchange(long newValue, long comparand) =>
            Interlocked.CompareExchange(ref _value, newValue, comparand) == comparand;

        /// <summary>Stores the new value and answers the old one.</summary>
        public long AtomicExchange(long newValue) => Interlocked.Exchange(ref _value, newValue);

        public long AtomicAddAndGet(long delta) => Interlocked.Add(ref _value, delta);
        public long AtomicIncrementAndGet() => Interlocked.Increment(ref _value);
        public long AtomicDecrementAndGet() => Interlocked.Decrement(ref _value);

        public override readonly string ToString() => ReadFullFence().ToString(CultureInfo.InvariantCulture);
    }
}
