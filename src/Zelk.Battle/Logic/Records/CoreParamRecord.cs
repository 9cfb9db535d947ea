using System.Collections.Generic;

namespace Battle.Logic;

/// <summary>The simulation's copy of the combat rules in an <see cref="ICoreParam"/>.</summary>
internal sealed class CoreParamRecord(ICoreParam source)
{
    public readonly float baseCritDmgBonus = source.baseCritDmgBonus;
    public readonly bool isPVP = source.isPVP;
    public readonly IReadOnlyDictionary<int, int> baseRage = new Dictionary<int, int>(source.baseRage);
    public readonly BuffRecord? blowBuff = source.blowBuff is { } buff ? new(buff) : null;
    public readonly float blowRate = source.blowRate;
}
