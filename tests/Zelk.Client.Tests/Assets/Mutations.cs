using System;
using System.Collections.Generic;

namespace Zelk.Tests.Assets;

/// <summary>Damaged copies of good input, the same on every run.</summary>
internal static class Mutations
{
    /// <summary>Every proper prefix, then copies with a few bytes overwritten.</summary>
    public static IEnumerable<byte[]> Of(byte[] original, int overwritten = 500)
    {
        for (int length = 0; length < original.Length; length++)
            yield return original[..length];

        var random = new Random(original.Length);
        for (int i = 0; i < overwritten; i++)
        {
            byte[] copy = [.. original];
            for (int changes = random.Next(1, 4); changes > 0; changes--)
                copy[random.Next(copy.Length)] = (byte)random.Next(256);
            yield return copy;
        }
    }
}
