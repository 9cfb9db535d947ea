/*
 * It turns a config record into a new passive bound to the given module. PassiveModule calls it
 * for each record of the current body, when the module is built and again on every refresh, and
 * leaves out a null result. The passives are only constructed here; their OnActive runs at the
 * first Process call, so one that is cleared before that has no OnEnd to run.
 */
namespace Battle.Logic.Unit;

/// <summary>Makes the passive of a configured kind; an unknown kind gives none, and takes no id.</summary>
internal static class PassiveFactory
{
    /// <summary>
    /// A new kind needs an arm here, or it falls to the last one and PassiveModule drops it without
    /// a word. Each call makes a fresh object, so state held in a passive, such as a cooldown or a
    /// spent revival, starts over when the body changes. Most kinds take just the parameters and a
    /// few take none, but ImmuneControll takes the whole record, because it also needs the id to
    /// filter the clone's skills.
    /// </summary>
    public static Passive? GetPassive(PassiveModule module, PassiveRecord config) => config.type switch
    {
        PassiveType.UnableDamage => new UnableDamagePassive(module),
        PassiveType.DeadCall => new DeadCallPassive(module, config.param),
        PassiveType.UnableMoveCtrl => new UnableMoveCtrlPassive(module),
        PassiveType.HpRecover => new HpRecoverPassive(module, config.param),
        PassiveType.RateAntiDmg => new RateAntiDmgPassive(module, config.param),
        PassiveType.DamageBonus => new DamageBonusPassive(module, config.param),
        PassiveType.RateRevive => new RateRevivePassive(module, config.param),
        PassiveType.DmgTransmit => new DmgTransmitPassive(module, config.param),
        PassiveType.Hide => new HidePassive(module, config.param),
        PassiveType.DamageToTreat => new DamageToTreatPassive(module, config.param),
        PassiveType.Block => new BlockPassive(module, config.param),
        PassiveType.AtkAndAtkSpdByHp => new AtkAndAtkSpdByHpPassive(module, config.param),
        PassiveType.RateDmgOffsetBuff => new RateDmgOffsetBuffPassive(module, config.param),
        PassiveType.DmgReduceRateByHp => new DmgReduceRateByHpPassive(module, config.param),
        PassiveType.Sacrifice => new SacrificePassive(module, config.param),
        PassiveType.DeadSplit => new DeadSplitPassive(module, config.param),
        PassiveType.PretendDead => new PretendDeadPassive(module, config.param),
        PassiveType.ImmuneNegative => new ImmuneNegativePassive(module),
        PassiveType.DeadBloodReturn => new DeadBloodReturnPassive(module, config.param),
        PassiveType.PhantomEscaping => new PhantomEscapingPassive(module, config.param),
        PassiveType.DeathRage => new DeathRagePassive(module, config.param),
        PassiveType.HpRatioDmgBouns => new HpRatioDmgBounsPassive(module, config.param),
        PassiveType.Immortal => new ImmortalPassive(module, config.param),
        PassiveType.ThunderBall => new ThunderBallPassive(module, config.param),
        PassiveType.AtkMaxHpChg => new AtkMaxHpChgPassive(module, config.param),
        PassiveType.FriendProperty => new FriendPropertyPassive(module, config.param),
        PassiveType.KillBuff => new KillBuffPassive(module, config.param),
        PassiveType.UnableCtrl => new UnableCtrlPassive(module, config.param),
        PassiveType.AddBuffBeAttacked => new AddBuffBeAttackedPassive(module, config.param),
        PassiveType.DebuffTargetCritRate => new DebuffTargetCritRatePassive(module, config.param),
        PassiveType.CritRateIncrease => new CritRateIncreasePassive(module, config.param),
        PassiveType.ImmuneControll => new ImmuneControllPassive(module, config),
        PassiveType.CycleBuff => new CycleBuffPassive(module, config.param),
        _ => null,
    };
}
