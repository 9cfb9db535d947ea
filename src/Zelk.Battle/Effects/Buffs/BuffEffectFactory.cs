/*
 * Turns the kind named in a buff effect's configuration into a new effect object tied to its buff.
 * Buff.Init calls it for each configured effect and keeps the results in configuration order,
 * which is also the order in which they tick and terminate. Creation comes before activation:
 * BuffEffect runs OnActive at its first DoEffect, which the buff reaches in its first Process.
 */
namespace Battle.Logic.Unit;

/// <summary>Makes the buff effect of a configured kind; an unknown kind gives none.</summary>
internal static class BuffEffectFactory
{
    /// <summary>
    /// Each call makes a fresh instance, since an effect carries its own active flag and belongs to
    /// one buff. Arms that pass config.param let the record tune the effect; the others hand over
    /// the buff alone, so parameters in such a record are not passed on. An unmatched type gives
    /// null, which Buff.Init skips without an error: a buff with one known and one unknown effect
    /// runs with just the known one. A new kind therefore needs an arm here, or its records do
    /// nothing.
    /// </summary>
    public static BuffEffect? GetEffect(Buff buff, BuffEffectRecord config) => config.type switch
    {
        BuffEffectType.Damage => new DamageBuffEffect(buff, config.param),
        BuffEffectType.RatioDamage => new RatioDamageBuffEffect(buff, config.param),
        BuffEffectType.Treat => new TreatBuffEffect(buff, config.param),
        BuffEffectType.RatioTreat => new RatioTreatBuffEffect(buff, config.param),
        BuffEffectType.RangeDmg => new RangeDamageBuffEffect(buff, config.param),
        BuffEffectType.AttrChg => new AttrChgBuffEffect(buff, config.param),
        BuffEffectType.HpFlag => new HpFlagBuffEffect(buff),
        BuffEffectType.ReturnDmg => new ReturnDmgBuffEffect(buff, config.param),
        BuffEffectType.ImmuneNegative => new ImmuneNegativeBuffEffect(buff),
        BuffEffectType.TreatToDmg => new TreatToDmgBuffEffect(buff, config.param),
        BuffEffectType.SizeRatioChg => new SizeRatioChgBuffEffect(buff, config.param),
        BuffEffectType.Standby => new StandbyBuffEffect(buff, config.param),
        BuffEffectType.Pause => new PauseBuffEffect(buff),
        BuffEffectType.UnableCtrl => new UnableCtrlBuffEffect(buff),
        BuffEffectType.UnableDamage => new UnableDamageBuffEffect(buff),
        BuffEffectType.UnableSec => new UnableSecBuffEffect(buff),
        BuffEffectType.DamageOffset => new DmgOffsetBuffEffect(buff, config.param),
        BuffEffectType.ModelChg => new ModelChgBuffEffect(buff, config.param),
        BuffEffectType.Immortal => new ImmortalBuffEffect(buff),
        BuffEffectType.DmgShare => new DmgShareBuffEffect(buff),
        BuffEffectType.Taunter => new TauntBuffEffect(buff),
        BuffEffectType.Betrayal => new BetrayalBuffEffect(buff),
        BuffEffectType.DmgFixed => new DmgFixedBuffEffect(buff, config.param),
        BuffEffectType.ImmuneSeveralDmg => new ImmuneSeveralDmgBuffEffect(buff, config.param),
        BuffEffectType.Silenced => new SilenceBuffEffect(buff),
        BuffEffectType.AddRage => new AddRageBuffEffect(buff, config.param),
        BuffEffectType.Fear => new FearBuffEffect(buff, config.param),
        BuffEffectType.BanRageAdd => new BanRageAddBuffEffect(buff),
        BuffEffectType.DmgToTreat => new DmgToTreatBuffEffect(buff, config.param),
        BuffEffectType.BuffReturnWhenAttacked => new BuffReturnWhenAttackedBuffEffect(buff, config.param),
        BuffEffectType.NormalAtkCrit => new NormalAtkCritBuffEffect(buff, config.param),
        BuffEffectType.WuChang => new WuChangeBuffEffect(buff, config.param),
        BuffEffectType.Root => new RootBuffEffect(buff, config.param),
        BuffEffectType.HitBackFly => new HitBackFlyBuffEffect(buff, config.param),
        BuffEffectType.Blow => new BlowBuffEffect(buff),
        BuffEffectType.DmgTreatWeak => new DmgTreatWeakBuffEffect(buff, config.param),
        BuffEffectType.TigerFlag => new TigerFlagBuffEffect(buff, config.param),
        BuffEffectType.Chain => new ChainBuffEffect(buff),
        _ => null,
    };
}
