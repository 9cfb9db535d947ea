using System;
using System.Buffers.Binary;

namespace Zelk.Assets;

/// <summary>The checksum of zip entries, which the base library writes but does not verify.</summary>
internal static class Crc32
{
    private const uint POLYNOMIAL = 0xEDB88320;
    private const int BITS_PER_BYTE = 8;
    private const int ROW = byte.MaxValue + 1;

    /// <summary>Row n holds the remainder of each byte when n zero bytes follow it.</summary>
    private static readonly uint[] table = BuildTable();

    /// <summary>Continues a checksum, which starts at 0.</summary>
    public static uint Append(uint checksum, ReadOnlySpan<byte> bytes)
    {
        uint state = ~checksum;

        // Eight bytes at a time: one by one, this would be the slowest step of a large update.
        for (; bytes.Length >= sizeof(ulong); bytes = bytes[sizeof(ulong)..])
        {
            ulong word = BinaryPrimitives.ReadUInt64LittleEndian(bytes) ^ state;
            state = Of(word, 0) ^ Of(word, 1) ^ Of(word, 2) ^ Of(word, 3)
                ^ Of(word, 4) ^ Of(word, 5) ^ Of(word, 6) ^ Of(word, 7);
        }
        foreach (byte value in bytes)
            state = table[(byte)(state ^ value)] ^ (state >> BITS_PER_BYTE);
        return ~state;
    }

    private static uint Of(ulong word, int place) =>
        table[(sizeof(ulong) - 1 - place) * ROW + (byte)(word >> (place * BITS_PER_BYTE))];

    private static uint[] BuildTable()
    {
        uint[] remainders = new uint[sizeof(ulong) * ROW];
        for (int i = 0; i < remainders.Length; i++)
        {
            uint remainder = i < ROW ? (uint)i : remainders[i - ROW];
            for (int bit = 0; bit < BITS_PER_BYTE; bit++)
                remainder = (remainder >> 1) ^ ((remainder & 1) * POLYNOMIAL);
            remainders[i] = remainder;
        }
        return remainders;
    }
}
