/*
 * Prices the target's missing rage, charges the caster for as much of it as it can afford, and
 * refuses a target that is already full.
 */
using System;

namespace Battle.Logic.Unit;

/// <summary>Fills each target's rage from the caster's, at a price per point.</summary>
internal sealed class SkillTransferRageEffect(SkillData skill, SkillEffectRecord config)
    : SkillTargetEffect(skill, config)
{
    protected override bool OnExecute(FigureUnit target)
    {
        var missing = target.maxRage - target.rage;
        if (missing <= 0)
            return false;

        var cost = (int)MathF.Ceiling(config.ratio * missing);
        // At ratio 2, 30 missing points cost 60; a caster with 45 pays 45 and gives 22.
        var (paid, got) = caster.rage < cost ? (caster.rage, (int)(caster.rage / config.ratio)) : (cost, missing);
        caster.ChangeRage(-paid, Flag.NONE);
        target.ChangeRage(got, Flag.NORMAL);
        return true;
    }
}
