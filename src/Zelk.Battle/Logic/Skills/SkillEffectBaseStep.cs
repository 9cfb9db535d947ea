/*
 * Binds a configured step to the effect object that does its work, chosen once from the effect
 * type. The derived steps decide when to fire, and SkillData drives them: OnActive at the start of
 * a cast, Execute when due, OnEnd when it finishes.
 */
namespace Battle.Logic.Unit;

/// <summary>A step of a skill: it holds the effect of its configured kind, or none for an unknown kind.</summary>
internal abstract class SkillEffectBaseStep(SkillData skill, SkillEffectRecord config)
{
    /// <summary>
    /// Lives as long as the step and so serves many casts; state kept in an effect must be reset in
    /// its OnActive. SkillData builds new steps when the casting unit changes.
    /// </summary>
    private readonly SkillEffect? effect = GetEffect(skill, config);

    /// <summary>
    /// An override has to call this base method, or the effect would miss the start of the cast.
    /// </summary>
    public virtual void OnActive() => effect?.Active();
    public void OnEnd() => effect?.End();
    /// <summary>
    /// Without an effect the answer is false, so a special step counts no shot and, with a
    /// targetNum above 0, leaves the cast to end by other means such as skillTime.
    /// </summary>
    public bool Execute() => effect?.Execute() ?? false;

    /// <summary>
    /// A new effect type needs an arm here, as an unlisted one falls through to null and its step
    /// silently does nothing.
    /// </summary>
    private static SkillEffect? GetEffect(SkillData skill, SkillEffectRecord config) => config.effectType switch
    {
        SkillEffectType.Damage => new SkillDamageEffect(skill, config),
        SkillEffectType.RandomTargetMove => new SkillRandomTargetMoveEffect(skill, config),
        SkillEffectType.Cure => new SkillCureEffect(skill, config),
        SkillEffectType.Medium => new SkillNormalMediumEffect(skill, config),
        SkillEffectType.ClearBuff => new SkillClearBuffEffect(skill, config),
        SkillEffectType.ClearDebuff => new SkillClearDebuffEffect(skill, config),
        SkillEffectType.Explode => new SkillExplodeEffect(skill, config),
        SkillEffectType.Charge => new SkillChargeEffect(skill, config),
        SkillEffectType.CallUnit => new SkillCallEffect(skill, config),
        SkillEffectType.ChangeBody => new SkillChangeBodyEffect(skill, config),
        SkillEffectType.Chain => new SkillChainEffect(skill, config),
        SkillEffectType.ReviveLastDeadRole => new SkillReviveLastDeadRoleEffect(skill, config),
        SkillEffectType.TeleportToTarget => new SkillTeleportEffect(skill, config),
        SkillEffectType.DebuffToHp => new SkillDebuffToHpEffect(skill, config),
        SkillEffectType.BuffToDmg => new SkillBuffToDmgEffect(skill, config),
        SkillEffectType.RandomMediums => new SkillRandomMediumsEffect(skill, config),
        SkillEffectType.AddRage => new SkillAddRageEffect(skill, config),
        SkillEffectType.TransferRage => new SkillTransferRageEffect(skill, config),
        SkillEffectType.Clone => new SkillCloneEffect(skill, config),
        SkillEffectType.Kill => new SkillKillEffect(skill, config),
        SkillEffectType.ChangeWeather => new SkillChangeWeatherEffect(skill, config),
        SkillEffectType.RageSuck => new SkillRageSuckEffect(skill, config),
        SkillEffectType.DmgCure => new SkillDmgCureEffect(skill, config),
        SkillEffectType.TransferEnemyRage => new SkillTransferEnemyRageEffect(skill, config),
        SkillEffectType.AttachUnitDmg => new SkillAttachUnitDmgEffect(skill, config),

        // These only give their buffs and show their hits; despite its name, the last heals nothing.
        SkillEffectType.AddBuff or SkillEffectType.JustEffect or SkillEffectType.RatioCure =>
            new SkillTargetEffect(skill, config),
        _ => null,
    };
}
