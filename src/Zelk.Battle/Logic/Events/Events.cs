namespace Battle.Logic.Unit;

/// <summary>The points in a figure's life at which buffs, passives and extra effects hook in.</summary>
internal sealed class Events
{
    /// <summary>The hp or the maximum hp changed.</summary>
    public readonly EventTrigger onHpRatioChange = new();

    // Taking damage, in the order raised. Race restraint applies between the second and the third.
    public readonly EventInterrupter onDamageAwake = new();
    public readonly EventTrigger<Damage> onDamageStart = new();
    public readonly EventInterrupter<Damage> onDamagePre = new();
    public readonly EventTrigger<Damage> onDamage = new();
    public readonly EventTrigger<Damage> onBeDamaged = new();

    // Being hit by a skill, in the order raised.
    public readonly EventInterrupter onSkillDamageAwake = new();
    public readonly EventTrigger onSkillDodge = new();
    public readonly EventTrigger<SkillDamageStartEvent> onSkillDamageStart = new();
    public readonly EventTrigger<SkillDamageReduceEvent> onSkillDamageReduce = new();
    public readonly EventTrigger<SkillBeDamagedEvent> onSkillBeDamaged = new();

    // Hitting with a skill, in the order raised. A veto of the second ignores the target's defence.
    public readonly EventTrigger<SkillCritStartEvent> onSkillCritStart = new();
    public readonly EventInterrupter onTargetDefenseAwake = new();
    public readonly EventTrigger<SkillDamageBonusEvent> onSkillDamageBonus = new();
    public readonly EventTrigger<SkillDamageEvent> onSkillDamage = new();

    // Choosing and casting skills. The last is not raised for a cast that was cut short.
    public readonly EventTrigger<SkillDecisionEvent> onSkillDecision = new();
    public readonly EventTrigger<TargetDesicionEvent> onTargetDecision = new();
    public readonly EventTrigger<RageUseEvent> onRageUse = new();
    public readonly EventTrigger<SkillUseEvent> onSkillUse = new();
    public readonly EventTrigger<SkillData> onSkillUsed = new();

    // Healing, in the order raised. The last is raised on the healer.
    public readonly EventInterrupter<Treat> onTreatAwake = new();
    public readonly EventTrigger<Treat> onTreat = new();
    public readonly EventTrigger<ToTreatEvent> toTreat = new();

    // Buffs arriving and leaving.
    public readonly EventInterrupter<Buff> onBuffAwake = new();
    public readonly EventTrigger<Buff> onBuffRemove = new();

    // Death, in the order raised. The second is raised on the killer.
    public readonly EventInterrupter onDeadAwake = new();
    public readonly EventTrigger<KillEvent> onKill = new();
    public readonly EventTrigger onDead = new();
    public readonly EventTrigger onRevive = new();
}
