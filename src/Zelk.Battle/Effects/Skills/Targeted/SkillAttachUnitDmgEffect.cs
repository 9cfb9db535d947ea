using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>Damages summons and clones; every firing then damages the masters of all that the cast has hurt.</summary>
internal sealed class SkillAttachUnitDmgEffect(SkillData skill, SkillEffectRecord config)
    : SkillTargetEffect(skill, config)
{
    private readonly float masterRatio = config.expandParams.OptionalRatio(0);
    private readonly List<uint> relyUnits = [];

    protected override void OnActive() => relyUnits.Clear();

    protected override bool OnExecute(FigureUnit target)
    {
        if (target.info.isMain)
            return false;

        if (DealShare(target, config.ratio) is { value: > 0 } && !relyUnits.Contains(target.info.master))
            relyUnits.Add(target.info.master);
        return true;
    }

    protected override bool OnExecuteEnd()
    {
        // By index: hurting a master can restart this very cast, which empties the list.
        var dealtAny = false;
        for (var i = 0; i < relyUnits.Count; i++)
        {
            if (unit.module.GetFigure(relyUnits[i]) is { isValid: true } master)
                dealtAny |= DealShare(master, masterRatio) is not null;
        }
        return dealtAny;
    }

    /// <summary>Deals a share of a figure's maximum hp; null when that comes to nothing.</summary>
    private Damage? DealShare(FigureUnit figure, float ratio)
    {
        var damage = new Damage(caster, (int)(ratio * figure.maxHp));
        if (damage.value <= 0)
            return null;

        figure.Damage(damage);
        return damage;
    }
}
