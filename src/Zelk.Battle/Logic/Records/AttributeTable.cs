using System.Collections.Generic;

namespace Battle.Logic;

/// <summary>Configured attribute values by attribute code, in the order the codes first occurred.</summary>
internal sealed class AttributeTable : OrderedDictionary<int, int>
{
    public AttributeTable() { }

    public AttributeTable(IEnumerable<KeyValuePair<int, int>> entries) : base(entries) { }

    /// <summary>The value of an attribute; an absent one reads as 0.</summary>
    public int this[AttrType attr]
    {
        get => TryGetValue((int)attr, out var value) ? value : 0;
        set => this[(int)attr] = value;
    }

    /// <summary>A copy for a clone, with maximum hp and attack scaled where the table has them.</summary>
    public AttributeTable Scaled(float hpRatio, float atkRatio)
    {
        var copy = new AttributeTable(this);
        if (TryGetValue((int)AttrType.MaxHp, out var maxHp))
            copy[AttrType.MaxHp] = (int)(hpRatio * maxHp);
        if (TryGetValue((int)AttrType.Atk, out var atk))
            copy[AttrType.Atk] = (int)(atkRatio * atk);
        return copy;
    }
}
