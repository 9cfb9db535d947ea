namespace Zelk.Benchmarks.Harness;

/// <summary>One row of the table. The target applies to the ratio when there is a floor, else to the value.</summary>
internal sealed record Figure(string Name, double Value, Unit Unit)
{
    /// <summary>What the plainest way of doing the same thing measured in the same run.</summary>
    public double? Floor { get; init; }

    public double? AtMost { get; init; }

    public double? AtLeast { get; init; }

    public double? Ratio => Value / Floor;

    public bool IsMissed => (Ratio ?? Value) > AtMost || (Ratio ?? Value) < AtLeast;
}
