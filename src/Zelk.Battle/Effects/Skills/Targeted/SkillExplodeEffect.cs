namespace Battle.Logic.Unit;

/// <summary>Deals skill damage, and then its caster dies, if it is still on the field.</summary>
internal sealed class SkillExplodeEffect(SkillData skill, SkillEffectRecord config) : SkillDamageEffect(skill, config)
{
    protected override bool OnExecuteEnd()
    {
        caster.Dead();
        return true;
    }
}
