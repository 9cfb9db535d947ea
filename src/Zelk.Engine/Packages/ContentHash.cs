using System;
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Zelk.Engine.Packages;

/// <summary>A 128-bit digest of a package's content.</summary>
public readonly record struct ContentHash(ulong Low, ulong High)
{
    public static ContentHash Of(ReadOnlySpan<byte> content)
    {
        ReadOnlySpan<byte> digest = SHA256.HashData(content);
        return new ContentHash(
            BinaryPrimitives.ReadUInt64LittleEndian(digest),
            BinaryPrimitives.ReadUInt64LittleEndian(digest[sizeof(ulong)..]));
    }

    /// <summary>The same in every process: the offsets of stored packages are derived from it.</summary>
    public override int GetHashCode()
    {
        ulong folded = Low ^ High;
        return (int)folded ^ (int)(folded >> 32);
    }

    public override string ToString() => $"{High:x16}{Low:x16}";
}
