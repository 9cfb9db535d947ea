/*
 * Reads the numbers that both kinds of figure share, once, in the constructor that the derived
 * classes call first.
 */
using System.Collections.Generic;

namespace Battle.Server;

/// <summary>What the input says of a hero and of a monster alike.</summary>
internal abstract class FigureInput
{
    protected FigureInput(Json data)
    {
        level = data.Get("level").GetInt();
        battleProp = data.Get("battleProp").ToNumberMap<int>();
        // A missing, zero or negative hp falls back to MaxHp of battleProp, and to 0 without that
        // entry.
        hp = data.Get("hp").GetInt() is > 0 and var given ? given : battleProp.GetValueOrDefault((int)AttrType.MaxHp);
        rage = battleProp.GetValueOrDefault((int)AttrType.Rage);
    }

    public int level { get; }
    public IReadOnlyDictionary<int, int> battleProp { get; }
    public int hp { get; }
    public int rage { get; }

    protected static BattleMgr tables => BattleMgr.instance;
}
