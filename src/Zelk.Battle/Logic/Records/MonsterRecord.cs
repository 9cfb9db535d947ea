using System.Collections.Generic;

namespace Battle.Logic;

/// <summary>The simulation's copy of an <see cref="IMonsterConfig"/>.</summary>
internal sealed class MonsterRecord(IMonsterConfig config) : FigureRecord(config)
{
    private readonly AttributeTable battleProp = Read(config.battleProp);

    /// <summary>A fresh table of the kind's attributes, for a summoner to adjust.</summary>
    public AttributeTable CopyBattleProp() => new(battleProp);

    private static AttributeTable Read(IReadOnlyList<IBattleProp>? entries)
    {
        var table = new AttributeTable();
        foreach (var entry in entries ?? [])
            table[entry.attr] = entry.val;
        return table;
    }
}
