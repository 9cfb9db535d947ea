using System;
using System.Collections.Generic;

namespace Battle;

/// <summary>Picks an index with a chance proportional to its weight, in one draw, from an alias table.</summary>
/// <remarks>Many tables give the same chances, but only this one gives the picks of recorded battles.</remarks>
public sealed class WeightRandomPool
{
    private readonly List<STU> aliases = [];
    private readonly Func<float, float, float> customRandom;

    /// <param name="customRandom">Draws between its two arguments; without one the picks cannot be replayed.</param>
    public WeightRandomPool(IReadOnlyList<int> weights, Func<float, float, float>? customRandom)
    {
        this.customRandom = customRandom ?? ((_, max) => (float)(RandomSource.FromClock().NextDouble() * max));
        SetWeights(weights);
    }

    /// <summary>Builds the table anew, reusing its storage.</summary>
    public void SetWeights(IReadOnlyList<int> weights)
    {
        aliases.Clear();
        var sum = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            aliases.Add(new STU(odds: 1, alias: 0));
            sum += weights[i];
        }

        var average = (float)sum / weights.Count;
        int smallScan = -1, bigScan = -1;
        if (!Scan(ref smallScan, isSmall: true, out var small) || !Scan(ref bigScan, isSmall: false, out var big))
            return;

        bool hasMore;
        do
        {
            aliases[small.alias] = new STU(small.odds, big.alias);
            big = big with { odds = big.odds - (1 - small.odds) };
            if (big.odds < 1)
            {
                small = big;
                hasMore = Scan(ref bigScan, isSmall: false, out big);
            }
            else
                hasMore = Scan(ref smallScan, isSmall: true, out small);
        } while (hasMore);

        bool Scan(ref int index, bool isSmall, out STU2 item)
        {
            do
                index++;
            while (index < weights.Count && (weights[index] < average) != isSmall);

            item = index < weights.Count ? new STU2(index, weights[index] / average) : default;
            return index < weights.Count;
        }
    }

    /// <summary>The index picked; an empty pool answers 0 without a draw.</summary>
    public int Random()
    {
        if (aliases.Count == 0)
            return 0;

        // The draw includes its upper end, which lies one past the table.
        var draw = customRandom(0, aliases.Count);
        var index = Math.Clamp((int)MathF.Floor(draw), 0, aliases.Count - 1);
        return draw - index <= aliases[index].odds ? index : aliases[index].alias;
    }

    /// <summary>A table entry: the chance of keeping its own index, and the index taken otherwise.</summary>
    private readonly record struct STU(float odds, int alias);

    /// <summary>A weight that is still being dealt out, as a multiple of the average.</summary>
    private readonly record struct STU2(int alias, float odds);
}
