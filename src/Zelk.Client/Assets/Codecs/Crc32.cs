using System;
using System.Linq;

namespace Zelk.Assets;

/// <summary>The checksum of zip entries, which the base library writes but does not verify.</summary>
internal static class Crc32
{
    private const uint POLYNOMIAL = 0xEDB88320;
    private const int BITS_PER_BYTE = 8;

    private static readonly uint[] table = [.. Enumerable.Range(0, byte.MaxValue + 1).Select(RemainderOf)];

    /// <summary>Continues a checksum, which starts at 0.</summary>
    public static uint Append(uint checksum, ReadOnlySpan<byte> bytes)
    {
        uint state = ~checksum;
        foreach (byte value in bytes)
            state = table[(byte)(state ^ value)] ^ (state >> BITS_PER_BYTE);
        return ~state;
    }

    private static uint RemainderOf(int value)
    {
        uint remainder = (uint)value;
        for (int bit = 0; bit < BITS_PER_BYTE; bit++)
            remainder = (remainder >> 1) ^ ((remainder & 1) * POLYNOMIAL);
        return remainder;
    }
}
