using System.Collections.Generic;

namespace Battle.Logic;

/// <summary>The integers that configure one effect, by position; a missing one is an error that names it.</summary>
/// <param name="owner">The record and its kind, as an error is to name them.</param>
internal sealed class Parameters(IReadOnlyList<int>? source, string owner)
{
    private readonly int[] values = [.. source ?? []];

    public int this[int index] => Has(index) ? values[index] : throw Unusable(index, "is missing");

    public bool Has(int index) => index < values.Length;

    /// <summary>A parameter given in thousandths: a ratio, a chance or seconds.</summary>
    public float Ratio(int index) => Utility.Thousandths(this[index]);

    /// <summary>A parameter that counts as 0 when the list is too short for it.</summary>
    public int Optional(int index) => Has(index) ? values[index] : 0;

    /// <inheritdoc cref="Optional"/>
    public float OptionalRatio(int index) => Utility.Thousandths(Optional(index));

    /// <summary>Whether an optional switch is present and above 0.</summary>
    public bool IsOn(int index) => Optional(index) > 0;

    /// <summary>The error to throw for a parameter; the reason completes "parameter 2 ...".</summary>
    public BattleConfigException Unusable(int index, string reason) => new($"{owner}: parameter {index} {reason}.");
}
