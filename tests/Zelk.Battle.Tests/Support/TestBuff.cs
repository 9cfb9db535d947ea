using System.Collections.Generic;

namespace Battle.Tests;

/// <summary>A buff. By default it is positive, can be dispelled, lasts ten seconds and ticks only once.</summary>
internal sealed record TestBuff(params IReadOnlyList<IBuffEffect> effects) : TestRecord, ILBuffConfig
{
    public int typeId { get; init; }
    public int tag { get; init; }
    public BuffMergeType mergeType { get; init; }
    public BuffType buffType { get; init; }
    public float time { get; init; } = 10;
    public float delay => 0;
    public float interval { get; init; } = 1000;
    public BuffTargetType target { get; init; }
    public int num { get; init; }
    public int relate { get; init; }
    public int dispel { get; init; } = 1;
}
