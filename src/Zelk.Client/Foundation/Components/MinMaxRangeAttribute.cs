using System;

namespace Zelk.Foundation;

/// <summary>Tells an inspector that a field is edited as a range between two limits. The game ignores it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute(float minLimit, float maxLimit) : Attribute
{
    public float minLimit { get; } = minLimit;
    public float maxLimit { get; } = maxLimit;
}
