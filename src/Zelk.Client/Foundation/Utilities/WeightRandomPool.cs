using System;
using System.Collections.Generic;

namespace Zelk.Foundation;

/// <summary>The battle's weighted pick, for scripts: it leaves the battle's random source alone.</summary>
/// <param name="customRandom">Draws a number between its two arguments; null draws from a shared source.</param>
public sealed class WeightRandomPool(List<int> weights, Func<float, float, float>? customRandom = null)
{
    private readonly global::Battle.WeightRandomPool aliases = new(weights, customRandom ?? DrawShared);

    /// <summary>An index with a chance proportional to its weight, or 0 when there are no weights.</summary>
    public int Random() => aliases.Random();

    private static float DrawShared(float min, float max) => min + System.Random.Shared.NextSingle() * (max - min);
}
