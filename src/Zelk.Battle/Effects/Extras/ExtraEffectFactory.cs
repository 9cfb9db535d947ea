/*
 * Turns one configuration record into the ExtraEffect subclass that carries out its type.
 * ExtraEffectModule calls this for each record of its figure while the module itself is being
 * constructed, and hands the result to its collection. The module's unit must be set by then,
 * because the ExtraEffect constructor reaches through it for the id. A new effect has read its
 * parameters but does not listen to anything yet; its first Process call runs OnActive, where the
 * event-driven kinds subscribe.
 */
namespace Battle.Logic.Unit;

/// <summary>Makes the extra effect of a configured kind; an unknown kind gives none, and takes no id.</summary>
internal static class ExtraEffectFactory
{
    /// <summary>
    /// Only the type picks the class, and each class reads config.param in its own way: entry 0 is
    /// a chance for RateDmgBonus but a buff id for AddBuffOnRevive. A type without an arm yields
    /// null, so a new kind must be added here as well as written. A constructor can also throw, as
    /// AttrChgByHpRatio does when its entry 0 is 0, and that exception passes through to the
    /// module's constructor.
    /// </summary>
    public static ExtraEffect? GetEffect(ExtraEffectModule module, ExtraEffectRecord config) => config.type switch
    {
        ExtraEffectType.LowHpDmgBonus => new LowHpDmgBonusExtraEffect(module, config),
        ExtraEffectType.RateDmgBonus => new RateDmgBonusExtraEffect(module, config),
        ExtraEffectType.KillRecoverHp => new KillRecoverHpExtraEffect(module, config),
        ExtraEffectType.DebuffTimeReduce => new DebuffTimeReduceExtraEffect(module, config),
        ExtraEffectType.DmgReduceByHp => new DmgReduceByHpExtraEffect(module, config),
        ExtraEffectType.AddBuffPeriod => new AddBuffPeriodExtraEffect(module, config),
        ExtraEffectType.AtkSpdOnCrit => new AtkSpdOnCritExtraEffect(module, config),
        ExtraEffectType.ExtraDmgOnCrit => new ExtraDmgOnCritExtraEffect(module, config),
        ExtraEffectType.AddBuffOnDmg => new AddBuffOnDmgExtraEffect(module, config),
        ExtraEffectType.ExtraDmgBuffOnDmg => new ExtraDmgBuffOnDmgExtraEffect(module, config),
        ExtraEffectType.Hide => new HideExtraEffect(module, config),
        ExtraEffectType.ImmuneDebuffRate => new ImmuneDebuffRateExtraEffect(module, config),
        ExtraEffectType.AddBuffOnAtk => new AddBuffOnAtkExtraEffect(module, config),
        ExtraEffectType.RageRemain => new RageRemainExtraEffect(module, config),
        ExtraEffectType.ExtraRageOnKill => new ExtraRageOnKillExtraEffect(module, config),
        ExtraEffectType.Immortal => new ImmortalExtraEffect(module, config),
        ExtraEffectType.NormalDmgAtkBuff => new NormalDmgAtkBuffExtraEffect(module, config),
        ExtraEffectType.RateBuffOnKill => new RateBuffOnKillExtraEffect(module, config),
        ExtraEffectType.FriendBuffOnDead => new FriendBuffOnDeadExtraEffect(module, config),
        ExtraEffectType.AttrChgByHpRatio => new AttrChgByHpRatioExtraEffect(module, config),
        ExtraEffectType.RateBuffOnBeCrit => new RateBuffOnBeCritExtraEffect(module, config),
        ExtraEffectType.DispelBuffOnAtk => new DispelBuffOnAtkExtraEffect(module, config),
        ExtraEffectType.AtkCountCrit => new AtkCountCritExtraEffect(module, config),
        ExtraEffectType.AddBuffOnTreat => new AddBuffOnTreatExtraEffect(module, config),
        ExtraEffectType.AddBuffOnRevive => new AddBuffOnReviveExtraEffect(module, config),
        ExtraEffectType.RateRevive => new RateReviveExtraEffect(module, config),
        ExtraEffectType.ReturnDamage => new ReturnDamageExtraEffect(module, config),
        ExtraEffectType.AddBuffOnSuperSkill => new AddBuffOnSuperSkillExtraEffect(module, config),
        ExtraEffectType.IgnoreDef => new IgnoreDefExtraEffect(module, config),
        ExtraEffectType.BeCureBonus => new BeCureBonusExtraEffect(module, config),
        ExtraEffectType.DmgBonusByHp => new DmgBonusByHpExtraEffect(module, config),
        ExtraEffectType.CureByHp => new CureByHpExtraEffect(module, config),
        ExtraEffectType.AddRageOnDodge => new AddRageOnDodgeExtraEffect(module, config),
        ExtraEffectType.ExtraTreatOnTreat => new ExtraTreatOnTreatExtraEffect(module, config),
        _ => null,
    };
}
