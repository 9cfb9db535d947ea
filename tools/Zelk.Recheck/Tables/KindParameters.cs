using System;
using System.Collections.Generic;
using Battle;

namespace Zelk.Recheck;

/// <summary>Reads the parameters of a buff effect, passive or extra effect, knowing which of them is an id.</summary>
internal static class KindParameters
{
    public static List<int> Read<TKind>(Field row) where TKind : struct, Enum
    {
        var values = row["param"].Ints();
        if (FindReference(row["type"].Kind<TKind>()) is var (position, table))
            row["param"][position].Id(table);
        return values;
    }

    private static (int Position, string Table)? FindReference(Enum kind) => kind switch
    {
        BuffEffectType.ModelChg or PassiveType.DeadCall => (0, Table.MONSTERS),
        PassiveType.DeadSplit => (1, Table.MONSTERS),
        PassiveType.PhantomEscaping => (0, Table.SKILLS),

        BuffEffectType.BuffReturnWhenAttacked or PassiveType.Immortal or PassiveType.ThunderBall or PassiveType.KillBuff
            or ExtraEffectType.Immortal or ExtraEffectType.FriendBuffOnDead or ExtraEffectType.AddBuffOnTreat
            or ExtraEffectType.AddBuffOnRevive => (0, Table.BUFFS),

        PassiveType.RateDmgOffsetBuff or PassiveType.AddBuffBeAttacked or ExtraEffectType.AddBuffOnDmg
            or ExtraEffectType.AddBuffOnAtk or ExtraEffectType.NormalDmgAtkBuff or ExtraEffectType.RateBuffOnKill
            or ExtraEffectType.AddBuffOnSuperSkill => (1, Table.BUFFS),

        PassiveType.CycleBuff or ExtraEffectType.AddBuffPeriod or ExtraEffectType.ExtraDmgBuffOnDmg
            or ExtraEffectType.RateBuffOnBeCrit => (2, Table.BUFFS),

        _ => null,
    };
}
