using System;

namespace Battle;

/// <summary>The battle's subtractive random generator; every step of it binds, as recorded battles redraw it.</summary>
internal sealed class RandomSource
{
    private const int MODULUS = int.MaxValue;
    private const int SEED_BASE = 161803398;
    private const int LENGTH = 55;
    private const int SEED_STRIDE = 21;
    private const int MIX_ROUNDS = 4;
    private const int MIX_LAG = 30;
    private const int DRAW_LAG = 21;

    // Indexed from 1.
    private readonly int[] state = new int[LENGTH + 1];
    private int next;
    private int lagged = DRAW_LAG;

    public RandomSource(int seed)
    {
        var previous = state[LENGTH] = SEED_BASE - (seed == int.MinValue ? MODULUS : Math.Abs(seed));
        var current = 1;
        for (var i = 1; i < LENGTH; i++)
        {
            state[SEED_STRIDE * i % LENGTH] = current;
            (previous, current) = (current, Wrap(previous - current));
        }

        for (var round = 0; round < MIX_ROUNDS; round++)
        {
            for (var i = 1; i <= LENGTH; i++)
                state[i] = Wrap(state[i] - state[1 + (i + MIX_LAG) % LENGTH]);
        }
    }

    /// <summary>The draws made so far; two runs of a battle that differ here have diverged.</summary>
    public long drawCount { get; private set; }

#pragma warning disable RS0030 // The one use of a clock: whoever gives no seed asks for a battle without a replay.
    public static RandomSource FromClock() => new(Environment.TickCount);
#pragma warning restore RS0030

    public int Next()
    {
        drawCount++;
        next = next == LENGTH ? 1 : next + 1;
        lagged = lagged == LENGTH ? 1 : lagged + 1;
        var difference = state[next] - state[lagged];
        return state[next] = difference == MODULUS ? MODULUS - 1 : Wrap(difference);
    }

    public int Next(int maxValue) => Next(0, maxValue);

    /// <summary>An integer from the minimum up to, not including, the maximum; an empty range still draws.</summary>
    public int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        var range = (long)maxValue - minValue;
        var fraction = range <= MODULUS ? NextDouble() : NextWideDouble();
        return (int)((long)(fraction * range) + minValue);
    }

    public double NextDouble() => Next() * (1.0 / MODULUS);

    /// <summary>A fraction with 32 bits of randomness: a second draw gives the first its sign.</summary>
    private double NextWideDouble()
    {
        var value = Next();
        if (Next() % 2 == 0)
            value = -value;
        return (value + (MODULUS - 1.0)) / (2.0 * MODULUS - 1);
    }

    private static int Wrap(int value) => value < 0 ? value + MODULUS : value;
}
