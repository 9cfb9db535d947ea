/*
 * Checks the number list under "param" against the kind under "type", for buff effects, passives
 * and extra effects alike. Read takes the numbers first, then applies three checks in turn: how
 * many the kind needs, which one names a row of another table, and rules that hang on the values
 * themselves. The switches take a plain Enum, so that one method serves all three enums.
 */
using System;
using System.Collections.Generic;
using Buffs = Battle.BuffEffectType;
using Extras = Battle.ExtraEffectType;
using Passives = Battle.PassiveType;

namespace Zelk.Recheck;

/// <summary>Reads the parameters of a buff effect, passive or extra effect, knowing what each kind needs.</summary>
internal static class KindParameters
{
    /// <summary>The basis with which a ratio heal names an attribute.</summary>
    private const int OWN_ATTRIBUTE = 3;

    /// <summary>
    /// Returns the whole list, including numbers beyond those the kind needs, which are not
    /// refused. Reading it first makes sure that it is a list of whole numbers before any position
    /// is examined.
    /// </summary>
    public static List<int> Read<TKind>(Field row) where TKind : struct, Enum
    {
        var kind = row["type"].Kind<TKind>();
        var param = row["param"];
        var values = param.Ints();
        // Asking for each position, and not comparing lengths, lets the error name the place: a
        // Fear with two numbers fails at param[2].
        for (int i = 0; i < CountRequired(kind); i++)
            param[i].Required();
        // A null does not match this pattern, so kinds that name no row skip the check. Id only
        // notes the reference, to be looked for once all tables are read.
        if (FindReference(kind) is var (position, table))
            param[position].Id(table);
        CheckRulesOfItsOwn(kind, param);
        return values;
    }

    /// <summary>
    /// How many leading numbers must be present. The bare Buffs arm catches the buffs not named
    /// above it, so it must stay below them. Passives and extra effects not named fall to 2, so a
    /// new kind that needs another count must be added here.
    /// </summary>
    internal static int CountRequired(Enum kind) => kind switch
    {
        Buffs.HpFlag or Buffs.ImmuneNegative or Buffs.Standby or Buffs.Pause or Buffs.UnableCtrl or Buffs.UnableDamage
            or Buffs.UnableSec or Buffs.Immortal or Buffs.DmgShare or Buffs.Taunter or Buffs.Betrayal or Buffs.Silenced
            or Buffs.BanRageAdd or Buffs.Root or Buffs.Blow or Buffs.Chain => 0,
        Buffs.RangeDmg or Buffs.AttrChg or Buffs.DamageOffset or Buffs.TigerFlag => 2,
        Buffs.Fear or Buffs.WuChang => 3,
        Buffs.HitBackFly => 4,
        Buffs => 1,

        Passives.UnableDamage or Passives.UnableMoveCtrl or Passives.ImmuneNegative => 0,
        Passives.Sacrifice or Passives.DeathRage or Passives.Immortal or Passives.KillBuff or Passives.UnableCtrl
            or Passives.DebuffTargetCritRate or Passives.CritRateIncrease => 1,
        Passives.DeadCall or Passives.RateRevive or Passives.DmgTransmit or Passives.Hide or Passives.HpRatioDmgBouns
            or Passives.FriendProperty or Passives.CycleBuff => 3,
        Passives.DeadSplit or Passives.PretendDead => 4,
        Passives.ImmuneControll => 6,

        Extras.KillRecoverHp or Extras.DebuffTimeReduce or Extras.ExtraDmgOnCrit or Extras.ImmuneDebuffRate
            or Extras.RageRemain or Extras.ExtraRageOnKill or Extras.Immortal or Extras.FriendBuffOnDead
            or Extras.AtkCountCrit or Extras.AddBuffOnTreat or Extras.AddBuffOnRevive or Extras.IgnoreDef
            or Extras.ExtraTreatOnTreat => 1,
        Extras.AddBuffPeriod or Extras.AddBuffOnDmg or Extras.ExtraDmgBuffOnDmg or Extras.AttrChgByHpRatio
            or Extras.RateBuffOnBeCrit => 3,

        _ => 2,
    };

    /// <summary>
    /// Positions count from 0, and each lies within the count that CountRequired demands for its
    /// kind. Only one reference per kind fits here; the second one of PretendDead is checked in
    /// CheckRulesOfItsOwn.
    /// </summary>
    private static (int Position, string Table)? FindReference(Enum kind) => kind switch
    {
        Buffs.ModelChg or Passives.DeadCall => (0, Table.MONSTERS),
        Passives.DeadSplit => (1, Table.MONSTERS),
        Passives.PretendDead => (3, Table.MONSTERS),
        Passives.PhantomEscaping => (0, Table.SKILLS),

        Buffs.BuffReturnWhenAttacked or Passives.Immortal or Passives.ThunderBall or Passives.KillBuff
            or Extras.Immortal or Extras.FriendBuffOnDead or Extras.AddBuffOnTreat
            or Extras.AddBuffOnRevive => (0, Table.BUFFS),

        Passives.RateDmgOffsetBuff or Passives.AddBuffBeAttacked or Extras.AddBuffOnDmg or Extras.AddBuffOnAtk
            or Extras.NormalDmgAtkBuff or Extras.RateBuffOnKill or Extras.AddBuffOnSuperSkill => (1, Table.BUFFS),

        Passives.CycleBuff or Extras.AddBuffPeriod or Extras.ExtraDmgBuffOnDmg
            or Extras.RateBuffOnBeCrit => (2, Table.BUFFS),

        _ => null,
    };

    /// <summary>
    /// Covers what depends on the numbers themselves. An optional number that is left out reads as
    /// 0, so the guards can ask for it without failing.
    /// </summary>
    private static void CheckRulesOfItsOwn(Enum kind, Field param)
    {
        switch (kind)
        {
            // Only one number is required in general, but a second one of 3 calls for a third:
            // [50, 3] fails, while [50, 3, 0] and [50, 1] pass.
            case Buffs.RatioTreat when param[1].Int() == OWN_ATTRIBUTE:
                param[2].Required();
                break;
            // The third number may equal the second but not be below it: 2 then 5 passes, 5 then 2
            // fails with "must be at least 5".
            case Buffs.Fear:
                param[2].Int(min: param[1].Int());
                break;
            // The fourth number is needed only when the third is above 0.
            case Passives.FriendProperty when param[2].Int() > 0:
                param[3].Required();
                break;
            // The seventh number may be left out or be 0 for none; otherwise it must be the id of
            // a buff.
            case Passives.PretendDead:
                param[6].OptionalId(Table.BUFFS);
                break;
            case Extras.AttrChgByHpRatio when param[0].Int() == 0:
                throw param[0].Error("must not be 0");
        }
    }
}
