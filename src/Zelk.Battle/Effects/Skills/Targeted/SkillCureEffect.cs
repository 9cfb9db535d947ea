/*
 * Adds up two parts, one from the caster's attack and one from its maximum hp, and cuts the sum to
 * a whole number once.
 */
namespace Battle.Logic.Unit;

/// <summary>Heals each target by a share of the caster's attack.</summary>
internal sealed class SkillCureEffect(SkillData skill, SkillEffectRecord config) : SkillTargetEffect(skill, config)
{
    protected override bool OnExecute(FigureUnit target)
    {
        // The damage bonus raises healing too: bonus 0.2, attack 500 and ratio 1.5 give 900.
        var fromAttack = (caster.GetDmgBonusRatio(target) + 1) * (caster.GetAttribute(AttrType.Atk) * config.ratio);
        var fromMaxHp = caster.GetAttribute(AttrType.MaxHpDamage, target) * caster.maxHp;
        target.Treat(new Treat(caster, (int)(fromAttack + fromMaxHp)));
        return true;
    }
}
