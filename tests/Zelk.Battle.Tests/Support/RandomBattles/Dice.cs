using System;
using System.Collections.Generic;
using System.Linq;

namespace Battle.Tests;

/// <summary>Short ways to draw test data, the same on every machine for one seed.</summary>
internal sealed class Dice(int seed)
{
    private readonly RandomSource source = new(seed);

    /// <summary>An integer between two others, both included.</summary>
    public int Between(int min, int max) => source.Next(min, max + 1);

    public float Seconds(int minMilliseconds, int maxMilliseconds) => Between(minMilliseconds, maxMilliseconds) / 1000f;
    public bool OneIn(int count) => source.Next(count) == 0;
    public int Switch() => Between(0, 1);
    public T Of<T>(params IReadOnlyList<T> choices) => choices[source.Next(choices.Count)];
    public T Any<T>() where T : struct, Enum => Of<T>(Enum.GetValues<T>());

    public List<T> Several<T>(int min, int max, Func<T> make) =>
        [.. Enumerable.Range(0, Between(min, max)).Select(_ => make())];
}
